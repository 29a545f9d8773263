// From the world's picture to the screen. secondMap is the bloom. setting: the picture's pixel size, a scan line's height.

VARYING vec2 uv;

#ifdef VERTEX
void main() { uv = coverViewport(); }
#else
// Blurs along an edge, never across it.
vec3 smoothed(vec2 at, vec3 centre)
{
    vec2 pixel = setting.xy;
    ivec2 low = ivec2(max(at / pixel - 1.0, 0.0)), high = ivec2(min(at / pixel + 1.0, 1.0 / pixel - 0.5));
    float a = texelFetch(baseMap, low, 0).g, b = texelFetch(baseMap, ivec2(high.x, low.y), 0).g;
    float c = texelFetch(baseMap, ivec2(low.x, high.y), 0).g, d = texelFetch(baseMap, high, 0).g;
    float contrast = max(max(a, b), max(c, d)) - min(min(a, b), min(c, d));
    // Most of a picture has no edge, and a processor can skip what no pixel of a block needs.
    if (contrast <= 0.02)
        return centre;

    vec2 along = vec2(c + d - a - b, a + c - b - d);
    along = clamp(along / (min(abs(along.x), abs(along.y)) + 0.03), -3.0, 3.0) * pixel * 0.3;
    vec3 blurred = (texture(baseMap, at + along).rgb + texture(baseMap, at - along).rgb) * 0.5;
    return mix(centre, blurred, smoothstep(0.02, 0.06, contrast) * 0.85);
}

void main()
{
    vec2 at = uv, fromCentre = uv - 0.5;
    float edge = dot(fromCentre, fromCentre);
#ifdef LENS
    vec2 fromLens = (uv - lens.xy) * lens.w;
    at = lens.xy + fromLens * (1.0 + lens.z * (dot(fromLens, fromLens) - 0.5 * step(0.0, lens.z)));
#endif

#ifdef PIXELFORPIXEL
    // Each pixel drawn has its own in the picture: fetching it is exact, and far cheaper than filtering.
    vec4 centre = texelFetch(baseMap, ivec2(at / setting.xy), 0);
#else
    vec4 centre = texture(baseMap, at);
#endif
    vec3 picture = centre.rgb;
#ifdef SMOOTHED
    picture = smoothed(at, picture);
#endif
#ifdef LENS
    vec2 split = fromCentre * edge * vignetteColor.w * 0.06;
    picture.rb += vec2(texture(baseMap, at - split).r, texture(baseMap, at + split).b) - centre.rb;
#endif

    vec3 bloom = vec3(0.0);
#ifdef BLOOM
    bloom = texture(secondMap, at).rgb;
#ifdef LENS
    vec2 cell = gl_FragCoord.xy / (setting.z * 48.0);
    bloom *= 1.0 + bloomTint.w * hash(floor(cell)) * (1.0 - smoothstep(0.25, 0.5, length(fract(cell) - 0.5)));
#endif
#endif

#ifdef INFRARED
    vec2 sensorPixel = floor(gl_FragCoord.xy / setting.z);
    picture += bloom * 1.35 * max(0.0, 1.0 - picture.g * 1.08);
    picture += (hash(sensorPixel + floor(fract(eye.w) * 24.0) * 37.0) - 0.5) * 0.04;
    picture *= (mod(sensorPixel.y + 0.5, 3.0) < 1.0 ? 0.935 : 1.02) * (1.1 - edge * 1.1) * vec3(0.975, 1.0, 1.01);
#else
    picture = (picture + bloom * bloomTint.rgb) * (1.02 - edge * vec3(0.36, 0.39, 0.32));
#endif

    vec2 reach = (uv - vignette.xy) * vignette.z;
    float shade = saturate(dot(reach, reach));
    picture = (grade * vec4(picture, 1.0)).rgb;
    result = vec4(mix(picture, vignetteColor.rgb, mix(shade * shade, shade, vignette.w)), centre.a);
}
#endif
