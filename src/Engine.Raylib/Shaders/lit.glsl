// Models. All light is worked out per vertex; a pixel only asks whether the sun reaches it.
// setting.y and z: the point lights that reach what is drawn, as the ground has them.

VARYING vec3 inShade;
VARYING vec3 fromSun;
VARYING vec3 shadowCoord;

#ifdef VERTEX
void main()
{
    vec3 world = worldPosition(), facing = worldNormal();
    gl_Position = viewProjection * vec4(world, 1.0);
    // With no lights in reach the loop ends at once, so that no variant is compiled for them.
    vec3 lamps = vec3(0.0);
    for (int k = 0; k < int(setting.y); k++)
        lamps += pointLight((int(setting.z) >> (2 * k)) & 3, world, facing);

#ifdef INFRARED
    float heat = glow.a;
    inShade = vec3(heat * heatShading(heat, facing) + lamps.r * 0.16 + luma(glow.rgb));
    fromSun = vec3(heat * sunOn(facing) * 0.2 * (1.0 - smoothstep(0.62, 0.9, heat)));
#else
    vec3 bounce = sun.rgb * vec3(0.135, 0.075, -0.07) * (1.0 - facing.y);
    float occlusion = 1.0 - sun.w * (1.0 - saturate(abs(world.y - forward.w) * 0.5));
    inShade = color.rgb * ((ambient.rgb + bounce) * occlusion + lamps) + glow.rgb;
    fromSun = color.rgb * sun.rgb * sunOn(facing);
#endif

    float depth = depthOf(world), fog = fogAt(depth), fade = shadowFadeAt(depth);
    inShade = mix(inShade + fromSun * fade, fogColor.rgb, fog);
    fromSun *= (1.0 - fade) * (1.0 - fog);
    shadowCoord = shadowCoordOf(world, facing);
}
#else
void main()
{
#ifdef SHADOWS
    result = vec4(inShade + fromSun * texture(shadowMap, shadowCoord), 1.0);
#else
    result = vec4(inShade + fromSun, 1.0);
#endif
}
#endif
