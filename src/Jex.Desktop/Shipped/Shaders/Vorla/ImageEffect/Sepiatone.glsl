#default _Strength 1

uniform float _Strength;

void main()
{
    vec4 color = texture(_MainTex, uv);
    result = vec4(mix(color.rgb, luminance(color.rgb) * vec3(1.25, 0.97, 0.66), _Strength), color.a);
}
