// From the world's picture to the screen. secondMap is the bloom. setting: the picture's pixel size, a scan line's height.

VARYING vec2 uv;

#ifdef VERTEX
void main() { uv = coverViewport(); }
#else
// The picture within a pixel of a pixel's centre, as filtering would give it, from the pixel, its neighbours to the side
// and above or below, and the one in the corner between them.
vec3 between(vec3 centre, vec3 side, vec3 rise, vec3 corner, vec2 fraction)
{
    return mix(mix(centre, side, fraction.x), mix(rise, corner, fraction.x), fraction.y);
}

// Blurs along an edge, never across it.
vec3 smoothed(vec2 at, vec3 centre)
{
    vec2 pixel = setting.xy;
    ivec2 low = ivec2(max(at / pixel - 1.0, 0.0)), high = ivec2(min(at / pixel + 1.0, 1.0 / pixel - 0.5));
    vec3 sw = texelFetch(baseMap, low, 0).rgb, se = texelFetch(baseMap, ivec2(high.x, low.y), 0).rgb;
    vec3 nw = texelFetch(baseMap, ivec2(low.x, high.y), 0).rgb, ne = texelFetch(baseMap, high, 0).rgb;
    float contrast = max(max(sw.g, se.g), max(nw.g, ne.g)) - min(min(sw.g, se.g), min(nw.g, ne.g));
    // Most of a picture has no edge, and a processor can skip what no pixel of a block needs.
    if (contrast <= 0.02)
        return centre;

    // In pixels, and always less than one.
    vec2 along = vec2(nw.g + ne.g - sw.g - se.g, sw.g + nw.g - se.g - ne.g);
    along = clamp(along / (min(abs(along.x), abs(along.y)) + 0.03), -3.0, 3.0) * 0.3;
#ifdef PIXELFORPIXEL
    // A software renderer charges several fetches for one filtered look-up, so the two along the edge are filtered here
    // from the corners fetched above and the four nearest neighbours.
    ivec2 here = ivec2(at / pixel);
    vec3 w = texelFetch(baseMap, ivec2(low.x, here.y), 0).rgb, e = texelFetch(baseMap, ivec2(high.x, here.y), 0).rgb;
    vec3 s = texelFetch(baseMap, ivec2(here.x, low.y), 0).rgb, n = texelFetch(baseMap, ivec2(here.x, high.y), 0).rgb;
    bool right = along.x > 0.0, up = along.y > 0.0;
    vec3 ahead = between(centre, right ? e : w, up ? n : s, right ? (up ? ne : se) : (up ? nw : sw), abs(along));
    vec3 behind = between(centre, right ? w : e, up ? s : n, right ? (up ? sw : nw) : (up ? se : ne), abs(along));
    vec3 blurred = (ahead + behind) * 0.5;
#else
    vec3 blurred = (texture(baseMap, at + along * pixel).rgb + texture(baseMap, at - along * pixel).rgb) * 0.5;
#endif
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

#ifdef GRADED
    picture = (grade * vec4(picture, 1.0)).rgb;
#endif
#ifdef VIGNETTE
    vec2 reach = (uv - vignette.xy) * vignette.z;
    float shade = saturate(dot(reach, reach));
    picture = mix(picture, vignetteColor.rgb, mix(shade * shade, shade, vignette.w));
#endif
    result = vec4(picture, centre.a);
}
#endif
