// Debug lines in the world, in their vertices' colours.

VARYING vec4 tint;

#ifdef VERTEX
void main()
{
    gl_Position = viewProjection * vec4(position, 1.0);
    tint = color;
}
#else
void main()
{
    result = tint;
}
#endif
