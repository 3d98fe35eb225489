// Inverts the colours in a circle that grows from a centre, in texture coordinates, until it covers the screen.
in vec2 uv;
uniform sampler2D source;
uniform float _Progress, _screenW, _screenH, _centerX, _centerY;
out vec4 pixel;

void main()
{
    vec2 screen = vec2(_screenW, _screenH);
    float inside = saturate(_Progress * length(screen) - length((uv - vec2(_centerX, _centerY)) * screen));
    pixel = texture(source, uv);
    pixel.rgb = mix(pixel.rgb, 1.0 - pixel.rgb, inside);
}
