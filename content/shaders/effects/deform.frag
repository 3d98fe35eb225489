// Shifts the picture by the red and green of a tiled mask, wherever _Progress has passed the mask's blue.
in vec2 uv;
uniform sampler2D source, _DeformTexture;
uniform float _Gradient, _Force, _Progress;
uniform vec4 _Offset, _Scale;
out vec4 pixel;

void main()
{
    vec3 mask = textureLod(_DeformTexture, fract(uv * _Scale.xy + _Offset.xy), 0.0).rgb;
    float reached = saturate((_Progress * (1.0 + _Gradient) - mask.b) / max(_Gradient, 1e-4));
    pixel = texture(source, uv + (mask.rg * 2.0 - 1.0) * _Force * reached);
}
