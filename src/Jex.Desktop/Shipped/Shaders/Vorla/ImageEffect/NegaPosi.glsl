void main()
{
    vec4 color = texture(_MainTex, uv);
    result = vec4(color.a - color.rgb, color.a);
}
