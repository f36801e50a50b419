// Covers the picture with a colour, the rule image's dark parts first.
#default _Vague 0.2

uniform sampler2D _RuleTex;
uniform float _Strength;
uniform float _Vague;

void main()
{
    float edge = max(_Vague, 0.001);
    float cover = clamp((_Strength * (1.0 + edge) - texture(_RuleTex, uv).r) / edge, 0.0, 1.0);
    result = mix(texture(_MainTex, uv), vec4(_Color.rgb, 1.0), cover * _Color.a);
}
