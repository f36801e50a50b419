uniform sampler2D _BlurTex;
uniform sampler2D _MaskTex;
uniform float _BlurAmount;

#pass 0: copy
void main()
{
    result = texture(_MainTex, uv);
}

#pass 1: blur
vec4 cross4(vec2 arm)
{
    vec2 other = vec2(-arm.y, arm.x) * _MainTex_TexelSize.xy * _BlurAmount;
    arm *= _MainTex_TexelSize.xy * _BlurAmount;
    return 0.25 * (texture(_MainTex, uv + arm) + texture(_MainTex, uv - arm)
        + texture(_MainTex, uv + other) + texture(_MainTex, uv - other));
}

void main()
{
#ifdef KERNEL
    result = 0.5 * (cross4(vec2(1.0, 1.0)) + cross4(vec2(2.5, 0.0)));
#else
    result = cross4(vec2(1.0, 1.0));
#endif
}

#pass 2: show the blurred picture where the mask is white
void main()
{
    result = mix(texture(_MainTex, uv), texture(_BlurTex, uv), texture(_MaskTex, uv).r);
}
