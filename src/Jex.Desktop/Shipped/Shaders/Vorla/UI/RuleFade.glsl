// Shows the places where the rule image is darker than a level that rises as _Strength falls.
// Textures are always premultiplied here, so the result is right with and without PREMULTIPLIED_ALPHA.
#blend alpha
#default _Vague 0.2

uniform sampler2D _RuleTex;
uniform float _Strength;
uniform float _Vague;

void main()
{
    float edge = max(_Vague, 0.001);
    float level = (1.0 - _Strength) * (1.0 + edge);
    float shown = clamp((level - luminance(texture(_RuleTex, uv2).rgb)) / edge, 0.0, 1.0);
    result = texture(_MainTex, uv) * tint * shown;
}
