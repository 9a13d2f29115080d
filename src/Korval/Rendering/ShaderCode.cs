namespace Korval.Rendering;

/// <summary>
/// GLSL 330 sources. Attribute and uniform names are the ones Raylib binds by itself
/// (vertexPosition, mvp, matModel, colDiffuse, texture0...), so its draw calls feed them.
/// </summary>
internal static class ShaderCode
{
    // Every mesh is flat-shaded (each triangle's corners carry its face normal), so the sun and
    // ambient light found at a corner hold for the whole face: they are worked out per corner, for
    // the front and for the back (a double-sided face shows its back lit as its own side). The
    // distance the fog grows with is taken at the corners too: across a face small beside its
    // distance, where fog shows, it runs all but straight (pictures match to 1/255).
    private const string VertexHeader = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec3 towardSun;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform float lighting;
        uniform vec3 viewPosition;
        out float fragDistance;
        out vec2 fragTexCoord;
        out vec3 fragLitFront;
        out vec3 fragLitBack;
        out float fragAlpha;
        void light(vec3 normal)
        {
            normal = normalize(normal);
            float sun = dot(normal, towardSun);
            fragLitFront = vertexColor.rgb * mix(vec3(1.0), ambientColor + sunColor * max(sun, 0.0), lighting);
            fragLitBack = vertexColor.rgb * mix(vec3(1.0), ambientColor + sunColor * max(-sun, 0.0), lighting);
            fragAlpha = vertexColor.a;
        }

        """;

    /// <summary>One mesh per draw: Raylib passes the model and normal matrices as uniforms.</summary>
    public const string LitVertex = VertexHeader + """
        uniform mat4 matModel;
        uniform mat4 matNormal;
        void main()
        {
            fragDistance = distance(vec3(matModel * vec4(vertexPosition, 1.0)), viewPosition);
            fragTexCoord = vertexTexCoord;
            light(mat3(matNormal) * vertexNormal);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Many copies per draw: each copy's model matrix arrives as an attribute, mvp is view × projection.</summary>
    public const string LitInstancedVertex = VertexHeader + """
        in mat4 instanceTransform;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragDistance = distance(world.xyz, viewPosition);
            fragTexCoord = vertexTexCoord;
            // Cofactors = determinant x inverse transpose: right for any scale, without a division;
            // the determinant's sign undoes the flip a mirrored transform would give.
            mat3 m = mat3(instanceTransform);
            mat3 cofactors = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
            light(sign(dot(m[0], cofactors[0])) * (cofactors * vertexNormal));
            gl_Position = mvp * world;
        }
        """;

    private const string LitFragmentHead = """
        #version 330
        in float fragDistance;
        in vec2 fragTexCoord;
        in vec3 fragLitFront;
        in vec3 fragLitBack;
        in float fragAlpha;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {

        """;

    private const string LitFragmentTail = """

            vec3 shaded = base.rgb * (gl_FrontFacing ? fragLitFront : fragLitBack);
            float fog = clamp((fragDistance - fogRange.x) * fogRange.y, 0.0, 1.0);
            finalColor = vec4(mix(shaded, fogColor, fog), base.a * fragAlpha);
        }
        """;

    /// <summary>Sun (Lambert) plus ambient from the corners, then linear distance fog; "lighting" 0 leaves colours unshaded.</summary>
    public const string LitFragment = LitFragmentHead + "    vec4 base = texture(texture0, fragTexCoord) * colDiffuse;" + LitFragmentTail;

    /// <summary>The same without a texture: the white texel an untextured draw would read multiplies by exactly one.</summary>
    public const string LitUntexturedFragment = LitFragmentHead + "    vec4 base = colDiffuse;" + LitFragmentTail;

    /// <summary>The corners arrive in clip space; depth 1 (z = w) puts every pixel at the far plane, behind all geometry.</summary>
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform vec3 rayRight;
        uniform vec3 rayUp;
        uniform vec3 rayForward;
        out vec3 skyRay;
        void main()
        {
            // The view ray through a point of the screen is affine in its position, so the
            // corners' rays, interpolated, give every pixel's.
            skyRay = rayForward + vertexPosition.x * rayRight + vertexPosition.y * rayUp;
            gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
        }
        """;

    /// <summary>Shades each pixel by the height of its view ray, built at the corners from the camera axes scaled by the half field of view.</summary>
    public const string SkyFragment = """
        #version 330
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        in vec3 skyRay;
        out vec4 finalColor;
        void main()
        {
            float height = skyRay.y * inversesqrt(dot(skyRay, skyRay));
            finalColor = vec4(mix(skyHorizon, skyTop, sqrt(clamp(height, 0.0, 1.0))), 1.0);
        }
        """;
}
