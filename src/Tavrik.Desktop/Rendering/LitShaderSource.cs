using Tavrik.Engine.Rendering;

namespace Tavrik.Desktop.Rendering;

/// <summary>
/// GLSL 330 for the scene's shapes, baked into world space with their colour per vertex: one directional light,
/// hemispheric ambient, a rim light and fog. A vertex whose first texture coordinate is 1 is emissive (unlit); the
/// second is the number of the rim light that edges it (0 for none), so figures stand out from the world behind.
/// </summary>
internal static class LitShaderSource
{
    /// <summary>Slot 0 is "no rim"; slot n holds the scene's rim light n.</summary>
    public const int RimSlots = SceneEnvironment.RimLightCount + 1;

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        out float fragEmissive;
        flat out int fragRim;

        void main()
        {
            fragPosition = vertexPosition;
            fragNormal = vertexNormal;
            fragColor = vertexColor;
            fragEmissive = vertexTexCoord.x;
            fragRim = int(vertexTexCoord.y + 0.5);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public static readonly string Fragment = $$"""
        #version 330
        const int RIM_SLOTS = {{RimSlots}};
        // A face looking at the eye less squarely than the outer value takes on rim, fully at the inner one.
        const float RIM_OUTER = 0.55;
        const float RIM_INNER = 0.1;
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        in float fragEmissive;
        flat in int fragRim;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform vec4 rimColors[RIM_SLOTS];
        out vec4 finalColor;

        void main()
        {
            vec4 surface = colDiffuse * fragColor;
            vec3 color = surface.rgb;
            if (fragEmissive < 0.5)
            {
                vec3 normal = normalize(fragNormal);
                float diffuse = max(dot(normal, -lightDirection), 0.0);
                // Faces turned to the sky get a little more fill light than those turned to the ground.
                vec3 ambient = ambientColor * (0.8 + 0.2 * normal.y);
                color *= ambient + lightColor * diffuse;

                // Where the surface turns from the eye the rim colour takes over: a soft outline, no second pass.
                vec4 rim = rimColors[clamp(fragRim, 0, RIM_SLOTS - 1)];
                float facing = max(dot(normal, normalize(viewPosition - fragPosition)), 0.0);
                color = mix(color, rim.rgb, rim.a * (1.0 - smoothstep(RIM_INNER, RIM_OUTER, facing)));
            }

            float fog = fogDensity * length(viewPosition - fragPosition);
            finalColor = vec4(mix(fogColor, color, exp(-fog * fog)), surface.a);
        }
        """;
}
