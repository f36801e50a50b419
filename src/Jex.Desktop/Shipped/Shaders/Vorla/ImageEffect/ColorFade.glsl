// The strength already carries the colour's alpha.
uniform float _Strength;

void main()
{
    result = mix(texture(_MainTex, uv), vec4(_Color.rgb, 1.0), _Strength);
}
