uniform sampler2D _BlurredTex;
uniform vec4 _BlurOffsets;

#pass 0: show the blurred picture
// It may be a smaller one, so the sharp picture is mixed in while the blur is under a pixel: the blur then starts smoothly.
void main()
{
    float pixels = length(_BlurOffsets.xy * _MainTex_TexelSize.zw);
    result = mix(texture(_MainTex, uv), texture(_BlurredTex, uv), min(pixels, 1.0));
}

#pass 1: copy
void main()
{
    result = texture(_MainTex, uv);
}

#pass 2: five taps along the offset
void main()
{
    vec2 stride = _BlurOffsets.xy;
    result = texture(_MainTex, uv) * 0.375
        + (texture(_MainTex, uv - stride) + texture(_MainTex, uv + stride)) * 0.25
        + (texture(_MainTex, uv - 2.0 * stride) + texture(_MainTex, uv + 2.0 * stride)) * 0.0625;
}

#pass 3: three taps with the same spread
void main()
{
    vec2 stride = _BlurOffsets.xy * 1.414;
    result = texture(_MainTex, uv) * 0.5 + (texture(_MainTex, uv - stride) + texture(_MainTex, uv + stride)) * 0.25;
}
