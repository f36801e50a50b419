uniform vec4 _Params; // share of the way to the centre that is smeared, centre x, centre y
uniform float _Iterations;

void main()
{
    float taps = max(_Iterations, 1.0);
    vec2 stride = (_Params.yz - uv) * _Params.x / taps;

    // Each pixel starts a little way along, which turns the few taps' ghost images into grain.
    vec2 at = uv + stride * fract(dot(gl_FragCoord.xy, vec2(0.7549, 0.5698)));
    vec4 sum = vec4(0.0);
    for (float tap = 0.0; tap < taps; tap++)
        sum += texture(_MainTex, at + stride * tap);
    result = sum / taps;
}
