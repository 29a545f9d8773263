// One direction of a Gaussian blur. setting.xy: the step.

VARYING vec2 uv;

#ifdef VERTEX
void main() { uv = coverViewport(); }
#else
vec4 pairAt(float steps) { return texture(baseMap, uv + setting.xy * steps) + texture(baseMap, uv - setting.xy * steps); }

void main() { result = texture(baseMap, uv) * 0.24 + pairAt(1.4) * 0.22 + pairAt(3.4) * 0.105 + pairAt(5.4) * 0.055; }
#endif
