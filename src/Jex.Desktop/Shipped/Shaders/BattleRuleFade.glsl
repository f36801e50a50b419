// A rule fade whose second pass sweeps the other way.
uniform sampler2D _RuleTex;
uniform float _Strength;
uniform float _Vague;

vec4 fade(vec2 ruleUv)
{
    float edge = max(_Vague, 0.001);
    float cover = clamp((_Strength * (1.0 + edge) - texture(_RuleTex, ruleUv).r) / edge, 0.0, 1.0);
    return mix(texture(_MainTex, uv), vec4(_Color.rgb, 1.0), cover * _Color.a);
}

#pass 0: as drawn
void main()
{
    result = fade(uv);
}

#pass 1: mirrored
void main()
{
    result = fade(vec2(1.0 - uv.x, uv.y));
}
