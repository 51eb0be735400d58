namespace Lawnguard.Platform;

/// <summary>
/// The sprite shader. Textures and vertex colours carry premultiplied alpha. The material float
/// "_Alpha" rides on each vertex (as the slope of its normal), so sprites with different effects share a draw
/// call. It picks an effect: 0 &lt; a ≤ 0.6 a white flash of strength a (a hit); 1.1 ≤ a ≤ 1.4 the
/// cold blue of a slowed zombie, deeper towards 1.4; 2.5 ≤ a ≤ 3.5 a dark red tint (burnt) that is
/// strongest at 3. Other values draw the sprite as it is. Each effect is a linear map of the
/// premultiplied colour (rgb' = M·rgb + a·v), worked out once per vertex, so the pixels do no
/// branching: a few multiply-adds more than the plain shader.
/// </summary>
internal static class Shaders
{
    public const string SpriteVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        flat out vec3 effectRow0;
        flat out vec3 effectRow1;
        flat out vec3 effectRow2;
        flat out vec3 effectAlpha;
        void main()
        {
            // The batch keeps normals at unit length, so the effect e travels as the direction (e, 0, 1).
            float a = vertexNormal.x / vertexNormal.z;
            mat3 m = mat3(1.0);
            vec3 v = vec3(0.0);
            if (a > 0.0 && a <= 0.6) {
                // mix(rgb, vec3(alpha), a)
                m = mat3(1.0 - a);
                v = vec3(a);
            } else if (a >= 1.1 && a <= 1.4) {
                // mix(rgb, grey(rgb) * blue + deep * alpha, k)
                float k = 0.6 + (a - 1.1) / 0.3 * 0.4;
                vec3 blue = vec3(0.55, 0.8, 1.25);
                vec3 grey = vec3(0.3, 0.5, 0.2);
                m = mat3(1.0 - k) + k * mat3(blue * grey.x, blue * grey.y, blue * grey.z);
                v = k * vec3(0.02, 0.06, 0.18);
            } else if (a >= 2.5 && a <= 3.5) {
                // mix(rgb, rgb * ember, k)
                float k = 1.0 - abs(a - 3.0) * 2.0 * 0.5;
                vec3 d = vec3(1.0 - k) + k * vec3(0.75, 0.28, 0.22);
                m = mat3(vec3(d.x, 0.0, 0.0), vec3(0.0, d.y, 0.0), vec3(0.0, 0.0, d.z));
            }
            mat3 t = transpose(m);
            effectRow0 = t[0];
            effectRow1 = t[1];
            effectRow2 = t[2];
            effectAlpha = v;
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string SpriteFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        flat in vec3 effectRow0;
        flat in vec3 effectRow1;
        flat in vec3 effectRow2;
        flat in vec3 effectAlpha;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            vec3 rgb = vec3(dot(effectRow0, c.rgb), dot(effectRow1, c.rgb), dot(effectRow2, c.rgb));
            finalColor = vec4(rgb + effectAlpha * c.a, c.a);
        }
        """;
}
