// Particles, sprites, decals, lines and glass, as premultiplied alpha. setting.x: 1 where fog applies.

VARYING vec2 uv;
VARYING vec4 tint;
flat VARYING vec4 style; // fire, additive, pre-lit, heat

#ifdef VERTEX
void main()
{
    gl_Position = viewProjection * vec4(position, 1.0);
    uv = texCoord;
    tint = vec4(color.rgb, color.a * (1.0 - fogAt(depthOf(position)) * setting.x));
    style = glow;
}
#else
void main()
{
    vec4 texel = texture(baseMap, uv);
    float opacity = texel.a * tint.a;
    float temperature = style.x * (0.27 + 0.92 * texel.g);

#ifdef INFRARED
    float smoke = style.w * mix(1.0, 0.62 + 0.5 * texel.r, style.z);
    vec3 shaded = vec3(mix(smoke, 0.98, smoothstep(0.15, 1.12, temperature) * (0.86 + 0.14 * texel.r)));
    opacity *= mix(0.72, 1.0, saturate(max(style.x * 1.6, style.w * 4.0 - 2.0)));
#else
    // Baked light runs from cool shade to warm sun; fire then runs from red through orange to white.
    vec3 shaded = tint.rgb * mix(texel.rgb, mix(vec3(0.5, 0.5, 0.62), vec3(1.17, 1.16, 1.12), texel.r), style.z);
    vec3 fire = clamp(temperature * vec3(2.5, 1.38, 1.9) - vec3(0.2, 0.33, 1.15), vec3(0.0, 0.1, 0.07), vec3(1.0));
    shaded = mix(shaded, fire, smoothstep(0.16, 0.42, temperature));
#endif
    result = vec4(shaded * opacity, opacity * (1.0 - style.y));
}
#endif
