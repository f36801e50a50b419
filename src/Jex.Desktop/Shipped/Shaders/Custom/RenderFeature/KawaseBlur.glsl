uniform float _offset; // in texels

void main()
{
    vec2 corner = _MainTex_TexelSize.xy * _offset;
    vec2 across = vec2(corner.x, -corner.y);
    result = 0.25 * (texture(_MainTex, uv + corner) + texture(_MainTex, uv - corner)
        + texture(_MainTex, uv + across) + texture(_MainTex, uv - across));
}
