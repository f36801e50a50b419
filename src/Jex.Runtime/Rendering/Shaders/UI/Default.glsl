#blend alpha

void main()
{
    result = texture(_MainTex, uv) * tint;
}
