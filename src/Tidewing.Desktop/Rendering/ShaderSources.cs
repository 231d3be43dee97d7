namespace Tidewing.Desktop.Rendering;

/// <summary>
/// GLSL 330 sources. Matrices arrive as System.Numerics row-vector matrices: the view-projection
/// uniform multiplies from the left (<c>world * viewProjection</c>); the instance rows form the model
/// matrix's columns, so <c>model * position</c> is right.
/// </summary>
internal static class ShaderSources
{
    private const string Common = """
        uniform vec3 cameraPosition;
        uniform vec4 fogColor;
        uniform vec2 fogRange;
        uniform float fogOn;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;

        float fogAmount(vec3 world)
        {
            float d = length(world - cameraPosition);
            return fogOn * clamp((d - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
        }

        vec3 lightFor(vec3 n)
        {
            float sun = max(dot(n, -sunDirection), 0.0);
            float sky = 0.75 + 0.25 * n.y;
            return ambientColor * sky + sunColor * sun;
        }
        """;

    /// <summary>Faces are shaded flat: one colour per face (from its last corner) and a normal from the face's slope.</summary>
    public const string MeshVertex = """
        #version 330 core
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 3) in vec4 vertexColor;
        layout(location = 9) in vec4 instanceRow0;
        layout(location = 10) in vec4 instanceRow1;
        layout(location = 11) in vec4 instanceRow2;
        layout(location = 12) in vec4 instanceRow3;
        layout(location = 13) in vec4 instanceTint;
        layout(location = 14) in vec4 instanceGlow;
        uniform mat4 viewProjection;
        out vec3 fragWorld;
        flat out vec4 fragColor;
        flat out vec3 fragGlow;
        void main()
        {
            mat4 model = mat4(instanceRow0, instanceRow1, instanceRow2, instanceRow3);
            vec4 world = model * vec4(vertexPosition, 1.0);
            fragWorld = world.xyz;
            fragColor = vertexColor * instanceTint;
            fragGlow = instanceGlow.rgb * instanceGlow.a;
            gl_Position = world * viewProjection;
        }
        """;

    public const string MeshFragment = "#version 330 core\n" + Common + """

        in vec3 fragWorld;
        flat in vec4 fragColor;
        flat in vec3 fragGlow;
        uniform vec4 materialColor;
        uniform vec3 materialEmission;
        uniform float unlit;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(cross(dFdx(fragWorld), dFdy(fragWorld)));
            if (dot(n, cameraPosition - fragWorld) < 0.0) n = -n;
            vec4 albedo = fragColor * materialColor;
            vec3 light = mix(lightFor(n), vec3(1.0), unlit);
            vec3 color = albedo.rgb * light + materialEmission + fragGlow;
            finalColor = vec4(mix(color, fogColor.rgb, fogAmount(fragWorld)), albedo.a);
        }
        """;

    public const string SeaVertex = """
        #version 330 core
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 3) in vec4 vertexColor;
        layout(location = 9) in vec4 instanceRow0;
        layout(location = 10) in vec4 instanceRow1;
        layout(location = 11) in vec4 instanceRow2;
        layout(location = 12) in vec4 instanceRow3;
        layout(location = 13) in vec4 instanceTint;
        uniform mat4 viewProjection;
        uniform float time;
        out vec3 fragWorld;
        out float fragHeight;
        out vec4 fragColor;
        float wave(vec2 p, vec2 direction, float length, float speed)
        {
            return sin(dot(p, direction) * (6.2831853 / length) + time * speed);
        }
        void main()
        {
            mat4 model = mat4(instanceRow0, instanceRow1, instanceRow2, instanceRow3);
            vec4 world = model * vec4(vertexPosition, 1.0);
            vec2 p = world.xz;
            float h = 0.42 * wave(p, vec2(0.96, 0.28), 11.0, 1.3)
                    + 0.30 * wave(p, vec2(-0.55, 0.83), 7.0, 1.9)
                    + 0.16 * wave(p, vec2(0.2, -0.98), 4.3, 2.7);
            // Calm the water right at the edge of the view so the swell reads as distance.
            h *= 0.55 + 0.45 * vertexColor.a;
            world.y += h;
            fragWorld = world.xyz;
            fragHeight = h;
            fragColor = vec4(vertexColor.rgb, 1.0) * instanceTint;
            gl_Position = world * viewProjection;
        }
        """;

    public const string SeaFragment = "#version 330 core\n" + Common + """

        in vec3 fragWorld;
        in float fragHeight;
        in vec4 fragColor;
        uniform vec4 seaColorA;
        uniform vec4 seaColorB;
        uniform vec4 fresnelColor;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(cross(dFdx(fragWorld), dFdy(fragWorld)));
            if (n.y < 0.0) n = -n;
            vec3 toEye = normalize(cameraPosition - fragWorld);
            float crest = smoothstep(-0.55, 0.75, fragHeight);
            vec3 water = mix(seaColorA.rgb, seaColorB.rgb, crest) * fragColor.rgb;
            vec3 color = water * lightFor(n);
            float fresnel = pow(1.0 - max(dot(n, toEye), 0.0), 4.0);
            color = mix(color, fresnelColor.rgb, clamp(fresnel * fresnelColor.a, 0.0, 1.0));
            vec3 mirrored = reflect(sunDirection, n);
            float glint = pow(max(dot(mirrored, toEye), 0.0), 90.0);
            color += sunColor * glint * 0.9;
            finalColor = vec4(mix(color, fogColor.rgb, fogAmount(fragWorld)), 1.0);
        }
        """;

    public const string SkyVertex = """
        #version 330 core
        layout(location = 0) in vec3 vertexPosition;
        out vec2 fragNdc;
        void main()
        {
            fragNdc = vertexPosition.xy;
            gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
        }
        """;

    public const string SkyFragment = """
        #version 330 core
        in vec2 fragNdc;
        uniform vec3 cameraRight;
        uniform vec3 cameraUp;
        uniform vec3 cameraForward;
        uniform vec2 viewScale;
        uniform vec4 zenithColor;
        uniform vec4 horizonColor;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        out vec4 finalColor;
        void main()
        {
            vec3 ray = normalize(cameraForward + cameraRight * fragNdc.x * viewScale.x + cameraUp * fragNdc.y * viewScale.y);
            float up = max(ray.y, 0.0);
            vec3 color = mix(horizonColor.rgb, zenithColor.rgb, smoothstep(0.0, 0.55, pow(up, 0.8)));
            float toSun = max(dot(ray, -sunDirection), 0.0);
            color += sunColor * (pow(toSun, 12.0) * 0.18 + pow(toSun, 400.0) * 0.9);
            finalColor = vec4(color, 1.0);
        }
        """;

    public const string EffectVertex = """
        #version 330 core
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 3) in vec4 vertexColor;
        uniform mat4 viewProjection;
        out vec3 fragWorld;
        out vec2 fragUv;
        out vec4 fragColor;
        void main()
        {
            fragWorld = vertexPosition;
            fragUv = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = vec4(vertexPosition, 1.0) * viewProjection;
        }
        """;

    public const string EffectFragment = """
        #version 330 core
        in vec3 fragWorld;
        in vec2 fragUv;
        in vec4 fragColor;
        uniform vec3 cameraPosition;
        uniform vec4 fogColor;
        uniform vec2 fogRange;
        uniform float fogOn;
        uniform float additive;
        uniform float ribbon;
        out vec4 finalColor;
        void main()
        {
            vec2 q = fragUv * 2.0 - 1.0;
            float shape = ribbon > 0.5 ? 1.0 - pow(abs(q.y), 3.0) : 1.0 - smoothstep(0.55, 1.0, length(q));
            float core = ribbon > 0.5 ? 0.0 : (1.0 - smoothstep(0.0, 0.45, length(q))) * 0.35;
            float alpha = fragColor.a * shape;
            if (alpha <= 0.004) discard;
            float d = length(fragWorld - cameraPosition);
            float fog = fogOn * clamp((d - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            vec3 color = fragColor.rgb + core;
            color = additive > 0.5 ? color * (1.0 - fog) : mix(color, fogColor.rgb, fog);
            finalColor = vec4(color, alpha);
        }
        """;
}
