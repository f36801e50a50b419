in vec2 uv;
in vec2 uv2;
in vec4 tint;

uniform sampler2D _MainTex;
uniform vec4 _MainTex_TexelSize;
uniform vec4 _Color;

out vec4 result;

float luminance(vec3 color)
{
    return dot(color, vec3(0.299, 0.587, 0.114));
}
