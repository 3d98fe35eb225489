// Streaks the picture towards _Center, in texture coordinates. _Progress comes multiplied by the screen's density.
in vec2 uv;
uniform sampler2D source;
uniform float _Progress, _ScreenDensity;
uniform vec4 _Center;
out vec4 pixel;

const int Samples = 10;

void main()
{
    vec2 stride = (_Center.xy - uv) * saturate(_Progress / max(_ScreenDensity, 1.0)) / float(Samples);
    pixel = vec4(0.0);
    for (int i = 0; i < Samples; i++)
        pixel += texture(source, uv + stride * float(i)) / float(Samples);
}
