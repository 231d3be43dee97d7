/*
 * Supplies the GLSL text for the mesh, sea, sky and effect programs. The mesh and sea vertex
 * stages are glued together from a version line, Instance, Common and their own body, and do the
 * lighting per face, so their fragment stages have little left to work out. SkyPass pairs
 * SkyGradientVertex with SkyGradientFragment, and SkyVertex with SkyWithSunFragment. Uniform
 * names, attribute locations and the in/out names shared by two stages are contracts: SkyPass
 * looks its uniforms up by name, so a rename here must be matched there.
 */
namespace Tidewing.Desktop.Rendering;

/// <summary>
/// GLSL 330 sources. Matrices arrive as System.Numerics row-vector matrices: the view-projection
/// uniform multiplies from the left (<c>world * viewProjection</c>); the instance rows form the model
/// matrix's columns, so <c>model * position</c> is right.
/// </summary>
internal static class ShaderSources
{
    /// <summary>
    /// Fog is a linear ramp over distance: with fogRange (20, 120), a point 70 away gets 0.5. The
    /// 0.001 floor keeps equal start and end from dividing by zero and turns the ramp into a near
    /// step. In lightFor the ambient part depends on the normal's tilt: 1.0 facing up, 0.75
    /// sideways, 0.5 facing down. sunDirection is the way the light travels, hence the minus, and
    /// must have unit length for the sun term to stay within 0 to 1.
    /// </summary>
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

    /// <summary>
    /// Placed between the version line and Common. Raw literals end without a line break, so
    /// Common's first line continues this one's last; a trailing // comment here would swallow it.
    /// The mat4 constructor takes columns, which makes instanceRow3 the translation. The body's own
    /// attributes use locations 0 to 5, clear of 9 to 14. Glow is added as rgb times a, so a zero
    /// alpha switches it off.
    /// </summary>
    private const string Instance = """
        layout(location = 9) in vec4 instanceRow0;
        layout(location = 10) in vec4 instanceRow1;
        layout(location = 11) in vec4 instanceRow2;
        layout(location = 12) in vec4 instanceRow3;
        layout(location = 13) in vec4 instanceTint;
        layout(location = 14) in vec4 instanceGlow;
        uniform mat4 viewProjection;
        """;

    /// <summary>
    /// Faces are shaded flat, all in the vertex shader: the vertex that ends a face carries its normal and
    /// colour, lights and fogs it, and GL hands that one value to every pixel of the face.
    /// </summary>
    public const string MeshVertex = "#version 330 core\n" + Instance + Common + """

        layout(location = 0) in vec3 vertexPosition;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 5) in vec4 faceColor;
        uniform vec4 materialColor;
        uniform vec3 materialEmission;
        uniform float unlit;
        flat out vec4 fragColor;
        void main()
        {
            mat4 model = mat4(instanceRow0, instanceRow1, instanceRow2, instanceRow3);
            vec4 world = model * vec4(vertexPosition, 1.0);
            gl_Position = world * viewProjection;
            // Normals follow the cofactor of the model matrix, so they stay true under uneven scale.
            mat3 m = mat3(model);
            vec3 n = normalize(cross(m[1], m[2]) * vertexNormal.x + cross(m[2], m[0]) * vertexNormal.y + cross(m[0], m[1]) * vertexNormal.z);
            if (dot(n, cameraPosition - world.xyz) < 0.0) n = -n;
            vec4 albedo = faceColor * instanceTint * materialColor;
            vec3 light = mix(lightFor(n), vec3(1.0), unlit);
            vec3 color = albedo.rgb * light + materialEmission + instanceGlow.rgb * instanceGlow.a;
            fragColor = vec4(mix(color, fogColor.rgb, fogAmount(world.xyz)), albedo.a);
        }
        """;

    /// <summary>
    /// Light and fog are already in the colour, so it goes out untouched, with alpha kept for
    /// blending. The flat qualifier has to stand on both sides; without it the three vertices'
    /// values would blend and the faces would lose their single shade.
    /// </summary>
    public const string MeshFragment = """
        #version 330 core
        flat in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    /// <summary>
    /// The sea's waves move every vertex; a face's slope comes from its three moved corners (the ending
    /// vertex carries the other two), and its light, sheen and glint are one per face. Height and fog stay
    /// smooth across faces.
    /// </summary>
    public const string SeaVertex = "#version 330 core\n" + Instance + Common + """

        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec4 cornerA;
        layout(location = 3) in vec4 vertexColor;
        layout(location = 4) in vec4 cornerB;
        layout(location = 5) in vec4 faceColor;
        uniform float time;
        uniform vec4 seaColorA;
        uniform vec4 seaColorB;
        uniform vec4 fresnelColor;
        out vec2 fragSea;
        flat out vec3 fragTrough;
        flat out vec3 fragCrest;
        float wave(vec2 p, vec2 direction, float length, float speed)
        {
            return sin(dot(p, direction) * (6.2831853 / length) + time * speed);
        }
        float swell(vec2 p, float strength)
        {
            float h = 0.42 * wave(p, vec2(0.96, 0.28), 11.0, 1.3)
                    + 0.30 * wave(p, vec2(-0.55, 0.83), 7.0, 1.9)
                    + 0.16 * wave(p, vec2(0.2, -0.98), 4.3, 2.7);
            // Calm the water right at the edge of the view so the swell reads as distance.
            return h * (0.55 + 0.45 * strength);
        }
        void main()
        {
            mat4 model = mat4(instanceRow0, instanceRow1, instanceRow2, instanceRow3);
            vec3 world = (model * vec4(vertexPosition, 1.0)).xyz;
            vec3 a = (model * vec4(cornerA.xyz, 1.0)).xyz;
            vec3 b = (model * vec4(cornerB.xyz, 1.0)).xyz;
            float h = swell(world.xz, vertexColor.a);
            world.y += h;
            a.y += swell(a.xz, cornerA.w);
            b.y += swell(b.xz, cornerB.w);
            gl_Position = vec4(world, 1.0) * viewProjection;
            vec3 n = normalize(cross(b - a, world - a));
            if (n.y < 0.0) n = -n;
            vec3 toEye = normalize(cameraPosition - (a + b + world) / 3.0);
            vec3 light = faceColor.rgb * instanceTint.rgb * lightFor(n);
            float fresnel = clamp(pow(1.0 - max(dot(n, toEye), 0.0), 4.0) * fresnelColor.a, 0.0, 1.0);
            vec3 glint = sunColor * (pow(max(dot(reflect(sunDirection, n), toEye), 0.0), 90.0) * 0.9);
            // The face's colour is linear in the crest amount, so the face's part of it is worked out here:
            // colour = trough + crest * crestColour, before fog.
            fragTrough = seaColorA.rgb * light * (1.0 - fresnel) + fresnelColor.rgb * fresnel + glint;
            fragCrest = (seaColorB.rgb - seaColorA.rgb) * light * (1.0 - fresnel);
            fragSea = vec2(h, fogAmount(world));
        }
        """;

    /// <summary>
    /// The crest amount is worked out per pixel because smoothstep is not linear, so blending its
    /// corner results would differ from applying it to the blended height. fragSea.x is the wave
    /// height, at most 0.88 either way (0.42 + 0.30 + 0.16) at full strength; a height of 0 gives a
    /// crest of about 0.39. fragSea.y is the fog amount, mixed in last so that it covers glint and
    /// sheen too. Alpha is fixed at 1, so the sea is opaque.
    /// </summary>
    public const string SeaFragment = """
        #version 330 core
        in vec2 fragSea;
        flat in vec3 fragTrough;
        flat in vec3 fragCrest;
        uniform vec4 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec3 color = fragTrough + fragCrest * smoothstep(-0.55, 0.75, fragSea.x);
            finalColor = vec4(mix(color, fogColor.rgb, fragSea.y), 1.0);
        }
        """;

    /// <summary>
    /// Positions are already in clip space, so no matrix is applied. Setting z and w both to 1 puts
    /// the sky at depth 1, the far plane, where the depth test keeps it behind every mesh drawn
    /// earlier. SkyPass feeds one triangle reaching to 3 on each axis; the part inside -1 to 1
    /// covers the whole view without a diagonal seam.
    /// </summary>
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

    /// <summary>
    /// The sky while the sun and its glow are out of view: the gradient alone, worked out at the corners
    /// of a fine grid over the view and blended across each cell.
    /// </summary>
    public const string SkyGradientVertex = """
        #version 330 core
        layout(location = 0) in vec3 vertexPosition;
        uniform vec3 cameraRight;
        uniform vec3 cameraUp;
        uniform vec3 cameraForward;
        uniform vec2 viewScale;
        uniform vec4 zenithColor;
        uniform vec4 horizonColor;
        out vec3 fragColor;
        void main()
        {
            vec2 ndc = vertexPosition.xy;
            vec3 ray = normalize(cameraForward + cameraRight * ndc.x * viewScale.x + cameraUp * ndc.y * viewScale.y);
            float up = max(ray.y, 0.0);
            fragColor = mix(horizonColor.rgb, zenithColor.rgb, smoothstep(0.0, 0.55, pow(up, 0.8)));
            gl_Position = vec4(ndc, 1.0, 1.0);
        }
        """;

    /// <summary>
    /// The colour arrives blended between grid corners, unlike the flat mesh colour; making it flat
    /// would show each cell as a solid patch.
    /// </summary>
    public const string SkyGradientFragment = """
        #version 330 core
        in vec3 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(fragColor, 1.0);
        }
        """;

    /// <summary>
    /// The gradient repeats the formula in SkyGradientVertex, and the two must change together or
    /// the sky would jump as the sun enters or leaves view. Rays below the horizon clamp to the
    /// horizon colour; the zenith colour is reached once ray.y is about 0.47, some 28 degrees up.
    /// The power of 12 makes the wide glow and the power of 400 the small bright disc. At 45
    /// degrees the glow is 0.0156 * 0.18, about 0.003 for a sun colour of 1, which is what
    /// SunGlow.ReachDegrees relies on; widening the glow means raising that reach.
    /// </summary>
    public const string SkyWithSunFragment = """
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

    /// <summary>Quads are small or straight, so their fog is taken at the corners.</summary>
    public const string EffectVertex = """
        #version 330 core
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 3) in vec4 vertexColor;
        uniform mat4 viewProjection;
        uniform vec3 cameraPosition;
        uniform vec2 fogRange;
        uniform float fogOn;
        out vec2 fragUv;
        out vec4 fragColor;
        out float fragFog;
        void main()
        {
            fragUv = vertexTexCoord;
            fragColor = vertexColor;
            float d = length(vertexPosition - cameraPosition);
            fragFog = fogOn * clamp((d - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            gl_Position = vec4(vertexPosition, 1.0) * viewProjection;
        }
        """;

    /// <summary>
    /// Texture coordinates are remapped from 0..1 to -1..1 around the quad's centre. A ribbon fades
    /// only across its width, still 0.875 strong halfway to the edge; other quads become discs,
    /// solid to radius 0.55 and gone at 1, with a whitened core inside 0.45. Alpha under about one
    /// 8-bit step is discarded, which also drops the quad's corners. Additive quads fade to black
    /// in fog, since adding the fog colour would brighten what lies behind them.
    /// </summary>
    public const string EffectFragment = """
        #version 330 core
        in vec2 fragUv;
        in vec4 fragColor;
        in float fragFog;
        uniform vec4 fogColor;
        uniform float additive;
        uniform float ribbon;
        out vec4 finalColor;
        void main()
        {
            vec2 q = fragUv * 2.0 - 1.0;
            float r = length(q);
            float across = abs(q.y);
            float shape = ribbon > 0.5 ? 1.0 - across * across * across : 1.0 - smoothstep(0.55, 1.0, r);
            float core = ribbon > 0.5 ? 0.0 : (1.0 - smoothstep(0.0, 0.45, r)) * 0.35;
            float alpha = fragColor.a * shape;
            if (alpha <= 0.004) discard;
            vec3 color = fragColor.rgb + core;
            color = additive > 0.5 ? color * (1.0 - fragFog) : mix(color, fogColor.rgb, fragFog);
            finalColor = vec4(color, alpha);
        }
        """;
}
