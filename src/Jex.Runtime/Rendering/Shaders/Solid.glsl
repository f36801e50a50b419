#depth

void main()
{
    result = vec4(texture(_MainTex, uv).rgb * tint.rgb, 1.0);
}
