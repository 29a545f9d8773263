// Skies, lamps and screens.

VARYING vec2 uv;
VARYING vec3 tint;

#ifdef VERTEX
void main()
{
    gl_Position = viewProjection * vec4(worldPosition(), 1.0);
    uv = texCoord;
#ifdef INFRARED
    tint = vec3(glow.a);
#else
    tint = color.rgb + glow.rgb;
#endif
}
#else
void main()
{
    result = vec4(tint, 1.0);
#if defined(TEXTURED) && !defined(INFRARED)
    result.rgb *= texture(baseMap, uv).rgb;
#endif
}
#endif
