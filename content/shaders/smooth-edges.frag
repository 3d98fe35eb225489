// Finds the direction of an edge from the four corners of a pixel, and blurs along it.
in vec2 uv;
uniform sampler2D source;
out vec4 pixel;

void main()
{
    vec2 texel = 1.0 / vec2(textureSize(source, 0));
    float upLeft = brightness(textureLod(source, uv + vec2(-0.5, 0.5) * texel, 0.0).rgb);
    float upRight = brightness(textureLod(source, uv + vec2(0.5, 0.5) * texel, 0.0).rgb);
    float downLeft = brightness(textureLod(source, uv + vec2(-0.5, -0.5) * texel, 0.0).rgb);
    float downRight = brightness(textureLod(source, uv + vec2(0.5, -0.5) * texel, 0.0).rgb);

    vec2 along = vec2(upLeft + upRight - downLeft - downRight, upLeft + downLeft - upRight - downRight);
    along = clamp(along / (min(abs(along.x), abs(along.y)) + 0.03), -5.0, 5.0) * texel * 0.25;
    pixel = 0.5 * (textureLod(source, uv + along, 0.0) + textureLod(source, uv - along, 0.0));
}
