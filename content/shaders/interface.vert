layout(location = 0) in vec3 position;
layout(location = 1) in vec2 vertexCoordinates;
layout(location = 2) in vec4 vertexColour;
layout(location = 3) in vec4 vertexShape;
layout(location = 4) in vec3 vertexEdge;
uniform mat4 toClip;
out vec2 coordinates;
out vec4 colour;
flat out vec4 shape;
flat out vec3 edge;

void main()
{
    coordinates = vertexCoordinates;
    colour = vertexColour;
    shape = vertexShape;
    edge = vertexEdge;
    gl_Position = toClip * vec4(position, 1.0);
}
