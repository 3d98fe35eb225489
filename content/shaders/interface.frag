// One program draws all of the interface, so that text, shapes and pictures share draw calls. UiVertex describes the
// inputs. A run of triangles leaves out the shapes that it lacks, which a software renderer would otherwise work out
// on every pixel.
const int FLAT = 0, PICTURE = 1, GLYPH = 2;

in vec2 coordinates;
in vec4 colour;
flat in vec4 shape;
flat in vec3 edge;
uniform sampler2D source;
uniform sampler2D glyphs;
uniform vec4 atlas; // Its width and height, and the spread of its distances.
out vec4 pixel;

// How far inside the shape this pixel lies, in the units of the coordinates.
float depthInside(int kind)
{
#if GLYPHS
    if (kind == GLYPH)
        return (textureLod(glyphs, coordinates / atlas.xy, 0.0).r * 2.0 - 1.0) * atlas.z;
#endif
#if BOXES
    vec2 corner = abs(coordinates) - shape.xy + shape.z;
    return shape.z - length(max(corner, 0.0)) - min(max(corner.x, corner.y), 0.0);
#else
    return 0.0;
#endif
}

void main()
{
    int kind = int(shape.w);
    pixel = colour;
#if PICTURES
    if (kind == PICTURE)
        pixel *= texture(source, coordinates);
#endif
#if GLYPHS || BOXES
    if (kind > PICTURE)
    {
        vec4 perPixel = vec4(dFdx(coordinates), dFdy(coordinates));
        float blur = max(sqrt(dot(perPixel, perPixel) * 0.5), edge.z);
        float depth = depthInside(kind) + edge.x;

        // An outline reaches one pixel under the fill, or the background would show in the seam.
        vec2 covered = clamp(vec2(depth, depth - edge.y - blur) / blur + 0.5, 0.0, 1.0);
        float coverage = covered.x - covered.y;
        pixel.a *= edge.z > 0.0 ? smoothstep(0.0, 1.0, coverage) : coverage;
    }
#endif
}
