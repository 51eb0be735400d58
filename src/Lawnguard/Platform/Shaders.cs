namespace Lawnguard.Platform;

/// <summary>
/// The sprite shader. Textures and vertex colours carry premultiplied alpha. The material float
/// "_Alpha" is a uniform, so a run of sprites with one effect shares a draw call (a zombie's parts
/// usually do). It picks an effect: 0 &lt; a ≤ 0.6 a white flash of strength a (a hit); 1.1 ≤ a ≤ 1.4 the
/// cold blue of a slowed zombie, deeper towards 1.4; 2.5 ≤ a ≤ 3.5 a dark red tint (burnt) that is
/// strongest at 3. Other values draw the sprite as it is.
/// </summary>
internal static class Shaders
{
    /// <summary>True when the shader changes a sprite drawn with this "_Alpha" (the ranges of the shader below).</summary>
    public static bool HasEffect(float a) => (a > 0 && a <= 0.6f) || (a >= 1.1f && a <= 1.4f) || (a >= 2.5f && a <= 3.5f);

    public const string SpriteFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float effect;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            float a = effect;
            if (a > 0.0 && a <= 0.6) {
                c.rgb = mix(c.rgb, vec3(c.a), a);
            } else if (a >= 1.1 && a <= 1.4) {
                float k = 0.6 + (a - 1.1) / 0.3 * 0.4;
                vec3 cold = vec3(dot(c.rgb, vec3(0.3, 0.5, 0.2))) * vec3(0.55, 0.8, 1.25) + vec3(0.02, 0.06, 0.18) * c.a;
                c.rgb = mix(c.rgb, cold, k);
            } else if (a >= 2.5 && a <= 3.5) {
                float k = 1.0 - abs(a - 3.0) * 2.0 * 0.5;
                vec3 burnt = c.rgb * vec3(0.75, 0.28, 0.22);
                c.rgb = mix(c.rgb, burnt, k);
            }
            finalColor = c;
        }
        """;
}
