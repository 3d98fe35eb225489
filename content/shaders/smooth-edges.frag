// Finds the direction of an edge from a pixel's diagonal neighbours, and blurs along it.
in vec2 uv;
uniform sampler2D source;
out vec4 pixel;

// Unfiltered, because on a software renderer one filtered read costs as much as four of these.
float toneAt(int x, int y)
{
    ivec2 place = clamp(ivec2(gl_FragCoord.xy) + ivec2(x, y), ivec2(0), textureSize(source, 0) - 1);
    vec4 color = texelFetch(source, place, 0);
    return color.r + color.g * 2.0;
}

void main()
{
    float rising = toneAt(1, 1) - toneAt(-1, -1);
    float falling = toneAt(-1, 1) - toneAt(1, -1);
    vec2 along = vec2(rising + falling, falling - rising);

    // The closer an edge is to level or upright, the longer its steps are.
    along /= max(abs(along.x), abs(along.y)) * 0.8 + min(abs(along.x), abs(along.y)) * 1.6 + 0.08;
    along /= vec2(textureSize(source, 0));
    pixel = 0.5 * (textureLod(source, uv + along, 0.0) + textureLod(source, uv - along, 0.0));
}
