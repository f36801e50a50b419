// Only the stencil is written, so all that matters is which pixels survive.
void main()
{
    if (texture(_MainTex, uv).a < 0.5)
        discard;
    result = vec4(0.0);
}
