// A moving model pressed onto the ground along the sun's rays. Its result multiplies the picture, taking away the sun's share.

VARYING vec3 shadowCoord;
VARYING float strength;

#ifdef VERTEX
const float LIFT = 0.3; // towards the camera, to clear roads and slabs

void main()
{
    vec3 world = worldPosition();
    float height = world.y - forward.w;
    world -= toSun.xyz * (max(height, 0.0) / toSun.y);
    world.y = forward.w;
    float depth = depthOf(world);
    gl_Position = viewProjection * vec4(world + normalize(eye.xyz - world) * LIFT, 1.0);
    shadowCoord = shadowCoordOf(world, vec3(0.0, 1.0, 0.0));
    strength = (1.0 - shadowFadeAt(depth)) * (1.0 - fogAt(depth)) * saturate(1.0 + height * 0.5);
}
#else
void main()
{
    float sunlight = texture(shadowMap, shadowCoord) * sunOn(vec3(0.0, 1.0, 0.0)) * strength;
#ifdef INFRARED
    result = vec4(vec3(0.8 / (0.8 + 0.2 * sunlight)), 1.0);
#else
    result = vec4(ambient.rgb / (ambient.rgb + sun.rgb * sunlight + 0.001), 1.0);
#endif
}
#endif
