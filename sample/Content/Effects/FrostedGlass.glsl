// Shows the Kawase blur's result. The pane's uv rectangle must be the part of the screen that it covers.
#blend alpha

uniform sampler2D _blurTexture;

void main()
{
    result = vec4(mix(texture(_blurTexture, uv).rgb, vec3(0.8, 0.86, 1.0), 0.1), 1.0) * tint;
}
