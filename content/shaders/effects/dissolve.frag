// Replaces the picture with a colour, beginning where a tiled mask is darkest.
in vec2 uv;
uniform sampler2D source, _Mask;
uniform float _Gradient, _Progress;
uniform vec4 _Offset, _Scale, _DissolveColor;
out vec4 pixel;

void main()
{
    float mask = textureLod(_Mask, fract(uv * _Scale.xy + _Offset.xy), 0.0).r;
    float gone = saturate((_Progress * (1.001 + _Gradient) - mask) / max(_Gradient, 1e-4));
    pixel = mix(texture(source, uv), _DissolveColor, gone);
}
