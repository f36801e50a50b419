// Blends the new frame over the accumulated ones.
#blend alpha

uniform float _AccumOrig;

void main()
{
    result = vec4(texture(_MainTex, uv).rgb, 1.0) * _AccumOrig;
}
