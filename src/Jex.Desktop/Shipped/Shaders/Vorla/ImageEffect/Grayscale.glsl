#default _Strength 1

uniform float _Strength;
uniform float _RampOffset;

void main()
{
    vec4 color = texture(_MainTex, uv);
    result = vec4(mix(color.rgb, vec3(luminance(color.rgb) + _RampOffset), _Strength), color.a);
}
