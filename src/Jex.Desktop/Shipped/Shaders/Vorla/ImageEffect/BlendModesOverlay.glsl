// Lays a texture over the picture. Where the texture is see-through, or when there is none, nothing changes.
#default _Overlay clear
#default _Intensity 1
#default _UV_Transform 1 0 0 1

uniform sampler2D _Overlay;
uniform float _Intensity;
uniform vec4 _UV_Transform;

vec3 combine(vec3 below, vec3 above);

void main()
{
    vec4 below = texture(_MainTex, uv);
    vec4 above = texture(_Overlay, vec2(dot(uv, _UV_Transform.xy), dot(uv, _UV_Transform.zw)));
    vec3 combined = combine(below.rgb, above.rgb / max(above.a, 0.001));
    result = vec4(mix(below.rgb, combined, above.a * _Intensity), below.a);
}

#pass 0: additive
vec3 combine(vec3 below, vec3 above)
{
    return below + above;
}

#pass 1: screen
vec3 combine(vec3 below, vec3 above)
{
    return 1.0 - (1.0 - below) * (1.0 - above);
}

#pass 2: multiply
vec3 combine(vec3 below, vec3 above)
{
    return below * above;
}

#pass 3: overlay
vec3 combine(vec3 below, vec3 above)
{
    return mix(2.0 * below * above, 1.0 - 2.0 * (1.0 - below) * (1.0 - above), step(0.5, below));
}

#pass 4: alpha blend
vec3 combine(vec3 below, vec3 above)
{
    return above;
}
