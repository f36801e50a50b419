// Rings spread from the middle, as on a pond, and have left the picture when the progress is 1.
uniform float _Progress;

void main()
{
    vec2 offset = (uv - 0.5) * vec2(_MainTex_TexelSize.z / _MainTex_TexelSize.w, 1.0);
    float reach = length(offset);
    float behind = _Progress * 1.6 - reach;
    float wave = sin(behind * 55.0) * smoothstep(0.0, 0.08, behind) * (1.0 - smoothstep(0.1, 0.5, behind));
    vec4 color = texture(_MainTex, uv + offset / max(reach, 0.05) * wave * 0.012);
    result = vec4(color.rgb * (1.0 + wave * 0.18), color.a);
}
