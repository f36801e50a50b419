// A lens that magnifies the middle and leaves the borders in place.
uniform vec4 intensity; // x and y; x comes multiplied by the aspect ratio

void main()
{
    vec2 fromCentre = uv * 2.0 - 1.0;
    vec2 room = 1.0 - fromCentre * fromCentre;
    vec2 power = intensity.xy * vec2(_MainTex_TexelSize.w / _MainTex_TexelSize.z, 1.0) * 2.5;
    result = texture(_MainTex, uv - fromCentre * power * room.x * room.y);
}
