// Terrain, water and textured models, lit per pixel. setting.x: detail tiles per metre; y and z: the point lights that reach.

VARYING vec3 world;
VARYING vec3 facing;
VARYING vec3 shadowCoord;
VARYING vec2 uv;
VARYING vec4 tint;
VARYING vec4 emission; // a: heat
VARYING vec2 sunAndDepth;

#ifdef VERTEX
void main()
{
    world = worldPosition();
    facing = worldNormal();
    gl_Position = viewProjection * vec4(world, 1.0);
    shadowCoord = shadowCoordOf(world, facing);
    uv = texCoord;
    tint = color;
    emission = glow;
    sunAndDepth = vec2(sunOn(facing), depthOf(world));
}
#else
// Within a thousandth of sin, at a fraction of its price on a processor: a parabola for each half turn, rounded.
float wave(float angle)
{
    float turn = fract(angle * 0.15915494 + 0.5) * 2.0 - 1.0;
    float rough = 4.0 * turn * (1.0 - abs(turn));
    return rough * (0.775 + 0.225 * abs(rough));
}

// From -1 to 1: crossing trains of waves that bend each other.
float ripples()
{
    vec2 at = world.xz;
    float swell = wave(dot(at, vec2(0.21, 0.13)) + eye.w * 0.6) + wave(dot(at, vec2(-0.11, 0.27)) - eye.w * 0.45);
    return 0.75 * wave(dot(at, vec2(0.5, 1.4)) + swell * 2.1 + eye.w * 1.3) + 0.25 * wave(dot(at, vec2(-1.7, 0.8)) - swell * 2.9 + eye.w);
}

// Thin curved lines where the waves pass one height, in patches that drift and fade.
float crests(float height)
{
    float patches = wave(world.x * 0.37 + eye.w * 0.4 + wave(world.z * 0.23) * 2.0) * wave(world.z * 0.51 + world.x * 0.13 - eye.w * 0.3);
    return (1.0 - smoothstep(0.0, 0.14, abs(height - 0.2))) * smoothstep(0.25, 0.9, patches);
}

void main()
{
    vec3 albedo = tint.rgb;
    float heat = emission.a, grain = 1.0;
#ifdef TEXTURED
    vec4 texel = texture(baseMap, uv);
    albedo *= texel.rgb;
#ifdef HEATMAP
    heat = texel.a;
#else
    heat *= 0.6 + 0.8 * luma(texel.rgb);
#endif
#endif

#ifdef DETAIL
    vec2 detailUv = world.xz * setting.x;
#ifdef WATER
    detailUv += eye.w * vec2(0.02, 0.012);
#endif
    grain = texture(secondMap, detailUv).g * 2.0;
#endif

#ifdef WATER
    float swell = ripples();
    float foam = max(crests(swell) * 0.2, smoothstep(0.35, 0.6, (1.0 - tint.a) * (1.0 + swell * 0.3)));
    grain *= 1.0 + swell * 0.035;
    albedo = mix(albedo, vec3(0.93, 0.97, 0.97), foam);
    heat += foam * 0.06;
#endif

    float sunlight = sunAndDepth.x;
#ifdef SHADOWS
    sunlight *= max(texture(shadowMap, shadowCoord), shadowFadeAt(sunAndDepth.y));
#endif
    vec3 lamps = vec3(0.0);
#ifdef LAMPS
    for (int k = 0; k < int(setting.y); k++)
        lamps += pointLight((int(setting.z) >> (2 * k)) & 3, world, facing);
#endif

#ifdef INFRARED
    vec3 shaded = vec3(heat * grain * (0.8 + 0.2 * sunlight) * ambient.w + lamps.r * 0.16);
#else
    vec3 shaded = albedo * grain * (ambient.rgb + sun.rgb * sunlight + lamps * 0.8) + emission.rgb;
#endif
    result = vec4(mix(shaded, fogColor.rgb, fogAt(sunAndDepth.y)), 1.0);
}
#endif
