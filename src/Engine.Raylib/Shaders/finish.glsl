// From the world's picture to the screen. secondMap is the bloom. setting: the picture's pixel size, 1 with bloom, a scan line's height.

VARYING vec2 uv;

#ifdef VERTEX
void main() { uv = coverViewport(); }
#else
// Blurs along an edge, never across it.
vec3 smoothed(vec2 at, vec3 centre)
{
    vec2 pixel = setting.xy;
    float a = texture(baseMap, at + pixel * vec2(-0.5, -0.5)).g, b = texture(baseMap, at + pixel * vec2(0.5, -0.5)).g;
    float c = texture(baseMap, at + pixel * vec2(-0.5, 0.5)).g, d = texture(baseMap, at + pixel * vec2(0.5, 0.5)).g;
    float contrast = max(max(a, b), max(c, d)) - min(min(a, b), min(c, d));
    if (contrast > 0.02)
    {
        vec2 along = vec2(c + d - a - b, a + c - b - d);
        along = clamp(along / (min(abs(along.x), abs(along.y)) + 0.03), -3.0, 3.0) * pixel * 0.3;
        vec3 blurred = (textureLod(baseMap, at + along, 0.0).rgb + textureLod(baseMap, at - along, 0.0).rgb) * 0.5;
        centre = mix(centre, blurred, smoothstep(0.02, 0.06, contrast) * 0.85);
    }
    return centre;
}

void main()
{
    vec2 fromLens = (uv - lens.xy) * lens.w;
    vec2 at = lens.xy + fromLens * (1.0 + lens.z * (dot(fromLens, fromLens) - 0.5 * step(0.0, lens.z)));
    vec2 fromCentre = uv - 0.5;
    float edge = dot(fromCentre, fromCentre);

    vec4 centre = texture(baseMap, at);
    vec3 picture = centre.rgb;
#ifdef SMOOTHED
    picture = smoothed(at, picture);
#endif
    if (vignetteColor.w > 0.0)
    {
        vec2 split = fromCentre * edge * vignetteColor.w * 0.06;
        picture.rb = vec2(texture(baseMap, at - split).r, texture(baseMap, at + split).b);
    }

    vec3 bloom = vec3(0.0);
    if (setting.z > 0.0)
    {
        bloom = texture(secondMap, at).rgb;
        if (bloomTint.w > 0.0)
        {
            vec2 cell = gl_FragCoord.xy / (setting.w * 48.0);
            bloom *= 1.0 + bloomTint.w * hash(floor(cell)) * smoothstep(0.5, 0.25, length(fract(cell) - 0.5));
        }
    }

#ifdef INFRARED
    vec2 sensorPixel = floor(gl_FragCoord.xy / setting.w);
    picture += bloom * 1.35 * max(0.0, 1.0 - picture.g * 1.08);
    picture += (hash(sensorPixel + floor(fract(eye.w) * 24.0) * 37.0) - 0.5) * 0.04;
    picture *= (mod(sensorPixel.y + 0.5, 3.0) < 1.0 ? 0.935 : 1.02) * (1.1 - edge * 1.1) * vec3(0.975, 1.0, 1.01);
#else
    picture = (picture + bloom * bloomTint.rgb) * (1.02 - edge * vec3(0.36, 0.39, 0.32));
#endif

    picture = (grade * vec4(picture, 1.0)).rgb;
    if (vignette.z > 0.0)
    {
        vec2 reach = (uv - vignette.xy) * vignette.z * 3.0;
        picture = mix(vignetteColor.rgb, picture, pow(saturate(1.0 - dot(reach, reach)), vignette.w * 2.3));
    }
    result = vec4(picture, centre.a);
}
#endif
