in vec2 uv;
uniform sampler2D source;
out vec4 pixel;

void main()
{
    pixel = texture(source, uv);
}
