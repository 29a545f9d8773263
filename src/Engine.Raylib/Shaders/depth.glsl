// The sun's shadow map.

#ifdef VERTEX
void main() { gl_Position = shadowMatrix * vec4(position, 1.0); }
#else
void main() { }
#endif
