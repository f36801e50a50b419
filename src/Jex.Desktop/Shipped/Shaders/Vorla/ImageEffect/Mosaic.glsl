#default _Size 1

uniform float _Size; // of a cell, in pixels

void main()
{
    vec2 cell = _Size * _MainTex_TexelSize.xy;
    result = texture(_MainTex, (floor(uv / cell) + 0.5) * cell);
}
