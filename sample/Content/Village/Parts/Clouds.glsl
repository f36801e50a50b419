#blend alpha

// One picture slides out while the next slides in, from either side.
uniform sampler2D _SubTex1;
uniform sampler2D _SubTex2;
uniform float _OffsetX;

void main()
{
    float x = uv.x + _OffsetX;
    vec2 at = vec2(fract(x), uv.y);
    result = (floor(x) == 0.0 ? texture(_SubTex1, at) : texture(_SubTex2, at)) * tint;
}
