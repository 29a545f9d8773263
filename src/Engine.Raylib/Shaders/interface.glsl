// The interface. setting.xy: the screen's size. setting.z: 0 for the atlas, 1 for straight alpha, 2 for a camera's opaque picture.

VARYING vec2 uv;
VARYING vec4 tint;

#ifdef VERTEX
void main()
{
    uv = texCoord;
    tint = color;
    gl_Position = vec4(position.xy / setting.xy * 2.0 - 1.0, 0.0, 1.0);
}
#else
void main()
{
    vec4 texel = texture(baseMap, uv);
    texel.a = setting.z == 2.0 ? 1.0 : texel.a;
    texel.rgb *= setting.z == 1.0 ? texel.a : 1.0;
    result = texel * tint;
}
#endif
