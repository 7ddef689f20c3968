namespace Tavrik.Desktop.Rendering;

/// <summary>
/// GLSL 330 for the scene's shapes, baked into world space with their colour per vertex: one directional light,
/// hemispheric ambient and fog; a vertex whose first texture coordinate is 1 is emissive (unlit).
/// </summary>
internal static class LitShaderSource
{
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

        void main()
        {
            fragPosition = vertexPosition;
            fragNormal = vertexNormal;
            fragColor = vertexColor;
            fragEmissive = vertexTexCoord.x;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        in float fragEmissive;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform float fogDensity;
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
            }

            float fog = fogDensity * length(viewPosition - fragPosition);
            finalColor = vec4(mix(fogColor, color, exp(-fog * fog)), surface.a);
        }
        """;
}
