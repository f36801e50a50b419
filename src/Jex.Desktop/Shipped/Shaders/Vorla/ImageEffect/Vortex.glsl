// Winds the picture into a spiral: by the angle at half the radius, ever more towards the eye, and with no rim.
uniform vec4 _CenterRadius;
uniform float _Angle;

void main()
{
    vec2 offset = (uv - _CenterRadius.xy) / max(_CenterRadius.zw, 0.0001);
    float depth = 2.0 * max(1.0 - length(offset), 0.0);
    float angle = _Angle * depth * depth;
    vec2 turned = offset * cos(angle) + vec2(-offset.y, offset.x) * sin(angle);
    result = texture(_MainTex, _CenterRadius.xy + turned * max(_CenterRadius.zw, 0.0001));
}
