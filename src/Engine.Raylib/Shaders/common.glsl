// Precedes every shader. Light is computed in gamma space.

layout(std140) uniform Frame
{
    mat4 viewProjection;
    mat4 shadowMatrix;
    mat4 grade;
    vec4 eye;            // w: seconds
    vec4 forward;        // w: the ground's height
    vec4 toSun;          // w: metres per shadow map pixel
    vec4 sun;            // w: darkening at the ground
    vec4 ambient;        // w: its brightness in infrared
    vec4 fogColor;       // w: the number of point lights
    vec4 ranges;         // start and 1 / length of the fog, then of the shadows' fading
    vec4 bloomTint;      // w: lens dirt
    vec4 vignetteColor;  // w: chromatic aberration
    vec4 vignette;       // centre, 1 / radius, smoothness
    vec4 lens;           // centre, distortion, 1 / scale
    vec4 lightPlaces[4]; // w: 1 / range squared
    vec4 lightColors[4];
};

uniform mat4 model;
uniform vec4 setting;

#ifdef VERTEX
#define VARYING out
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 texCoord;
layout(location = 3) in vec4 color;
layout(location = 4) in vec4 glow;

// Batches are in the world already; only a mesh drawn on its own is placed by its matrix.
#ifdef PLACED
vec3 worldPosition() { return (model * vec4(position, 1.0)).xyz; }
vec3 worldNormal() { return normalize(mat3(model) * normal); }
#else
vec3 worldPosition() { return position; }
vec3 worldNormal() { return normalize(normal); }
#endif

// Places a corner of the triangle that covers the viewport, and returns its texture coordinate.
vec2 coverViewport()
{
    vec2 corner = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
    gl_Position = vec4(corner * 2.0 - 1.0, 0.0, 1.0);
    return corner;
}
#else
#define VARYING in
uniform sampler2D baseMap;
uniform sampler2D secondMap;
uniform sampler2DShadow shadowMap;
out vec4 result;
#endif

float saturate(float value) { return clamp(value, 0.0, 1.0); }
float luma(vec3 rgb) { return dot(rgb, vec3(0.3, 0.55, 0.15)); }
float depthOf(vec3 world) { return dot(world - eye.xyz, forward.xyz); }
float fogAt(float depth) { return saturate((depth - ranges.x) * ranges.y); }
float shadowFadeAt(float depth) { return saturate((depth - ranges.z) * ranges.w); }

// Level ground gets about 1; faces turn bright soon after they leave the shade, which keeps facets distinct.
float sunOn(vec3 facing)
{
    float incidence = dot(facing, toSun.xyz);
    return smoothstep(0.0, 0.12, incidence) * (0.42 + incidence * 0.95);
}

// Looks up a little off the surface, so that it does not shadow itself.
vec3 shadowCoordOf(vec3 world, vec3 facing)
{
    return (shadowMatrix * vec4(world + facing * toSun.w * 1.9 + toSun.xyz * 0.08, 1.0)).xyz * 0.5 + 0.5;
}

vec3 pointLight(int i, vec3 world, vec3 facing)
{
    vec3 toLight = lightPlaces[i].xyz - world;
    float squared = dot(toLight, toLight) + 0.01;
    float falloff = max(0.0, 1.0 - squared * lightPlaces[i].w);
    return lightColors[i].rgb * (falloff * falloff * (0.15 + max(0.0, dot(facing, toLight)) * inversesqrt(squared)));
}

// In infrared, cool things are shaped by the sky above them and hot ones glow towards the viewer.
float heatShading(float heat, vec3 facing)
{
    float cool = (0.62 + 0.16 * facing.y - 0.08 * dot(facing.xz, forward.xz)) * ambient.w;
    return mix(cool, 0.8 + 0.24 * abs(dot(facing, forward.xyz)), smoothstep(0.62, 0.9, heat));
}

float hash(vec2 cell)
{
    vec3 mixed = fract(cell.xyx * 0.1031);
    mixed += dot(mixed, mixed.yzx + 33.33);
    return fract((mixed.x + mixed.y) * mixed.z);
}
