// Mixes two pictures before they are blended, so that nothing shows through two opaque ones.
#blend alpha
#default _Strength 1
#default _FadeTex clear

uniform sampler2D _FadeTex;
uniform float _Strength;

void main()
{
    vec4 color = texture(_MainTex, uv);
#ifdef CROSS_FADE
    color = mix(color, texture(_FadeTex, uv2), _Strength);
#endif
    result = color * tint;
}
