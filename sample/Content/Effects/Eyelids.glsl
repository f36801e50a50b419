// Closes over the picture from above and below; shut at 1.
uniform float _T;

void main()
{
    vec2 fromCentre = uv * 2.0 - 1.0;
    float opening = (1.0 - _T) * (2.0 - fromCentre.x * fromCentre.x * 0.7);
    float open = 1.0 - smoothstep(opening - 0.3, opening, abs(fromCentre.y));
    result = vec4(texture(_MainTex, uv).rgb * open, 1.0);
}
