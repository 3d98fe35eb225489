/*
 * Holds the GLSL for the interface: the vertex stage moves positions to clip space and passes the
 * rest on, and the fragment stage picks its path by the shape kind in shape.w.
 */
namespace Airlift.Desktop;

/// <summary>One program draws all of the interface, so that text, shapes and pictures share draw calls.</summary>
internal static class InterfaceShader
{
    /// <summary>
    /// Locations 0 to 4 follow the order in which InterfaceRenderer lays out its attributes. Shape
    /// and edge are flat, so a triangle takes them from a single vertex and its corners should
    /// agree.
    /// </summary>
    public const string Vertex = """
        #version 330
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
        """;

    /// <summary>
    /// Single braces are GLSL and doubled ones insert C# values, so the kinds follow the UiShape
    /// enum. For a box, shape.xy is half the size and shape.z the corner radius: at the centre of
    /// half size (10, 5) with radius 2, corner is (-8, -3) and the depth 2 - 0 + 3 = 5, the
    /// distance to the nearest side. With blur 1 and edge.y 2, coverage is 0.5 at depth 0, 1 at
    /// depth 2 and 0.5 again at depth 3.
    /// </summary>
    public static readonly string Fragment = $$"""
        #version 330
        in vec2 coordinates;
        in vec4 colour;
        flat in vec4 shape;
        flat in vec3 edge;
        uniform sampler2D picture;
        uniform sampler2D glyphs;
        out vec4 result;

        // How far inside the shape this pixel lies, in the units of the coordinates.
        float depthInside(int kind)
        {
            if (kind == {{(int)UiShape.Glyph}})
            {
                float field = textureLod(glyphs, coordinates / {{GlyphAtlas.Size}}.0, 0.0).r;
                return (field * 2.0 - 1.0) * {{GlyphAtlas.Spread}}.0;
            }

            vec2 corner = abs(coordinates) - shape.xy + shape.z;
            return shape.z - length(max(corner, 0.0)) - min(max(corner.x, corner.y), 0.0);
        }

        void main()
        {
            int kind = int(shape.w);
            result = colour;
            if (kind == {{(int)UiShape.Picture}})
            {
                result *= texture(picture, coordinates);
            }
            else if (kind != {{(int)UiShape.Flat}})
            {
                vec4 perPixel = vec4(dFdx(coordinates), dFdy(coordinates));
                float blur = max(sqrt(dot(perPixel, perPixel) * 0.5), edge.z);
                float depth = depthInside(kind) + edge.x;

                // An outline reaches one pixel under the fill, or the background would show in the seam.
                vec2 covered = clamp(vec2(depth, depth - edge.y - blur) / blur + 0.5, 0.0, 1.0);
                float coverage = covered.x - covered.y;
                result.a *= edge.z > 0.0 ? smoothstep(0.0, 1.0, coverage) : coverage;
            }
        }
        """;
}
