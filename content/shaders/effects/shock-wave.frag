// A ring that spreads from _Origin, in texture coordinates, and bends the picture as it passes.
in vec2 uv;
uniform sampler2D source;
uniform float _Progress, _Width, _Force;
uniform vec4 _Origin;
out vec4 pixel;

void main()
{
    vec2 size = vec2(textureSize(source, 0));
    vec2 away = (uv - _Origin.xy) * size / size.y;
    float radius = length(away);
    float inRing = clamp((radius - _Progress * 2.0) / max(_Width, 1e-4), -1.0, 1.0);
    float push = sin(inRing * 3.14159265) * _Force * saturate(_Progress * 20.0) * (1.0 - _Progress);
    pixel = texture(source, uv + away / max(radius, 1e-4) * push);
}
