#blend alpha

uniform sampler2D _BlendTex;
uniform float _Ratio;

void main()
{
    result = mix(texture(_MainTex, uv), texture(_BlendTex, uv), _Ratio) * tint;
}
