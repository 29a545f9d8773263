// Keeps what is bright enough to bloom, at quarter size. setting: the source's pixel size, the threshold.

VARYING vec2 uv;

#ifdef VERTEX
void main() { uv = coverViewport(); }
#else
vec3 brightAt(vec2 offset)
{
    vec3 seen = texture(baseMap, uv + offset * setting.xy).rgb;
    return seen * smoothstep(setting.z, 0.97, luma(seen));
}

void main()
{
    result = vec4((brightAt(vec2(1, 1)) + brightAt(vec2(-1, 1)) + brightAt(vec2(1, -1)) + brightAt(vec2(-1, -1))) * 0.25, 1.0);
}
#endif
