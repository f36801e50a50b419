// Turns the middle of an ellipse as one piece and drags the rest along, up to a distinct rim.
uniform mat4 _RotationMatrix;
uniform vec4 _CenterRadius;

void main()
{
    vec2 offset = (uv - _CenterRadius.xy) / max(_CenterRadius.zw, 0.0001);
    float reach = min(dot(offset, offset), 1.0);
    vec2 turned = mix(mat2(_RotationMatrix) * offset, offset, reach);
    result = texture(_MainTex, _CenterRadius.xy + turned * max(_CenterRadius.zw, 0.0001));
}
