layout(location = 0) in vec3 vertexPosition;
layout(location = 1) in vec4 vertexColor;
layout(location = 2) in vec2 vertexUv;
layout(location = 3) in vec2 vertexUv2;

uniform mat4 _WorldToClip;
uniform vec4 _MainTex_ST;
uniform vec4 _Color;

out vec2 uv;
out vec2 uv2;
out vec4 tint;

void main()
{
    vec4 color = clamp(vertexColor * _Color, 0.0, 1.0);
    tint = vec4(color.rgb * color.a, color.a);
    uv = vertexUv * _MainTex_ST.xy + _MainTex_ST.zw;
    uv2 = vertexUv2;
    gl_Position = _WorldToClip * vec4(vertexPosition, 1.0);
}
