#default _Strength 1

uniform sampler2D _Bloom;
uniform float _Strength;
uniform vec4 _Parameter; // blur size in texels, unused, threshold, intensity

vec4 fiveTaps(vec2 axis)
{
    vec2 stride = axis * _MainTex_TexelSize.xy * _Parameter.x;
    return texture(_MainTex, uv) * 0.375
        + (texture(_MainTex, uv - stride) + texture(_MainTex, uv + stride)) * 0.25
        + (texture(_MainTex, uv - 2.0 * stride) + texture(_MainTex, uv + 2.0 * stride)) * 0.0625;
}

vec4 threeTaps(vec2 axis)
{
    vec2 stride = axis * _MainTex_TexelSize.xy * _Parameter.x * 1.414;
    return texture(_MainTex, uv) * 0.5 + (texture(_MainTex, uv - stride) + texture(_MainTex, uv + stride)) * 0.25;
}

#pass 0: add the glow
void main()
{
    result = texture(_MainTex, uv) + vec4(texture(_Bloom, uv).rgb * _Strength, 0.0);
}

#pass 1: keep what is bright
void main()
{
    result = vec4(max(texture(_MainTex, uv).rgb - _Parameter.z, 0.0) * _Parameter.w, 1.0);
}

#pass 2: standard blur, up and down
void main()
{
    result = fiveTaps(vec2(0.0, 1.0));
}

#pass 3: standard blur, sideways
void main()
{
    result = fiveTaps(vec2(1.0, 0.0));
}

#pass 4: cheap blur, up and down
void main()
{
    result = threeTaps(vec2(0.0, 1.0));
}

#pass 5: cheap blur, sideways
void main()
{
    result = threeTaps(vec2(1.0, 0.0));
}
