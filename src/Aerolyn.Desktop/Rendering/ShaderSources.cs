namespace Aerolyn.Desktop.Rendering;

/// <summary>
/// The GLSL of every pass. The scene shader is one text compiled into variants by defines (lighting, shape,
/// shadow, depth mode), so that each variant does only its own work.
/// </summary>
internal static class ShaderSources
{
    public const string Version = "#version 330 core\n";

    public const string SceneVertex = """
        layout(location = 0) in vec3 a_position;
        layout(location = 1) in vec3 a_normal;
        layout(location = 2) in vec4 a_color;
        layout(location = 3) in vec2 a_uv;

        uniform mat4 u_model;
        uniform mat4 u_viewProj;
        uniform vec3 u_camRight;
        uniform vec3 u_camUp;
        uniform vec3 u_eye;
        uniform vec4 u_mainTexST;
        uniform mat4 u_shadowNear;
        uniform mat4 u_shadowFar;

        out vec3 v_world;
        out vec3 v_normal;
        out vec4 v_color;
        out vec2 v_uv;
        out vec3 v_shadowNear;
        out vec3 v_shadowFar;
        #ifdef LOG_DEPTH
        out float v_logW;
        #endif

        void main()
        {
        #if defined(BILLBOARD)
            vec3 world = a_position + u_camRight * a_normal.x + u_camUp * a_normal.y;
            vec3 normal = normalize(u_eye - a_position);
        #elif defined(RIBBON)
            vec3 toEye = u_eye - a_position;
            vec3 side = cross(a_normal, toEye);
            float len = length(side);
            side = len > 1e-6 ? side / len * length(a_normal) : vec3(0.0);
            vec3 world = a_position + side * (a_uv.y * 2.0 - 1.0);
            vec3 normal = normalize(toEye);
        #else
            vec3 world = (u_model * vec4(a_position, 1.0)).xyz;
            vec3 normal = normalize(mat3(u_model) * a_normal);
        #endif
            v_world = world;
            v_normal = normal;
            v_color = a_color;
            v_uv = a_uv * u_mainTexST.xy + u_mainTexST.zw;
        #ifdef SHADOWS
            // The sun's views are orthographic: no divide by w.
            v_shadowNear = (u_shadowNear * vec4(world, 1.0)).xyz;
            v_shadowFar = (u_shadowFar * vec4(world, 1.0)).xyz;
        #else
            v_shadowNear = vec3(0.0);
            v_shadowFar = vec3(0.0);
        #endif
            gl_Position = u_viewProj * vec4(world, 1.0);
        #ifdef LOG_DEPTH
            v_logW = 1.0 + gl_Position.w;
        #endif
        }
        """;

    public const string SceneFragment = """
        in vec3 v_world;
        in vec3 v_normal;
        in vec4 v_color;
        in vec2 v_uv;
        in vec3 v_shadowNear;
        in vec3 v_shadowFar;
        #ifdef LOG_DEPTH
        in float v_logW;
        uniform float u_logDepthScale;
        #endif

        uniform sampler2D u_mainTex;
        uniform vec4 u_color;
        uniform vec3 u_eye;
        uniform vec3 u_sunDir;
        uniform vec3 u_sunColor;
        uniform vec3 u_ambient;
        uniform vec3 u_skyLight;
        uniform vec3 u_groundLight;
        uniform float u_shininess;
        uniform vec4 u_fogColor;
        uniform vec4 u_fogParams;
        uniform vec4 u_pointPos[4];
        uniform vec4 u_pointColor[4];
        uniform int u_pointCount;
        #ifdef SHADOWS
        uniform sampler2DShadow u_shadowMap;
        uniform vec2 u_shadowTexel;
        uniform vec4 u_shadowBias;
        #endif

        out vec4 o_color;

        float fogAmount(float d)
        {
            // x: mode (0 none, 1 linear, 2 exponential, 3 exponential squared), y: density, z: start, w: end.
            if (u_fogParams.x < 0.5) return 0.0;
            if (u_fogParams.x < 1.5) return clamp((d - u_fogParams.z) / max(u_fogParams.w - u_fogParams.z, 1e-4), 0.0, 1.0);
            float k = u_fogParams.y * d;
            return u_fogParams.x < 2.5 ? 1.0 - exp(-k) : 1.0 - exp(-k * k);
        }

        #ifdef SHADOWS
        // Whether a point of a cascade's own 0..1 space lies far enough inside it for the filter's taps.
        bool insideCascade(vec3 p)
        {
            float m = 2.0 * u_shadowTexel.y;
            return p.x > m && p.x < 1.0 - m && p.y > m && p.y < 1.0 - m && p.z < 1.0;
        }

        float sunVisibility(vec3 n)
        {
            // The fine cascade where it reaches, else the coarse one; the two lie side by side in the texture.
            vec3 p;
            vec2 bias2;
            float cascade;
            if (insideCascade(v_shadowNear)) { p = v_shadowNear; bias2 = u_shadowBias.xy; cascade = 0.0; }
            else if (insideCascade(v_shadowFar)) { p = v_shadowFar; bias2 = u_shadowBias.zw; cascade = 1.0; }
            else return 1.0;
            // A face's depth across one texel grows with the tangent of the sun's angle to it.
            float facing = max(abs(dot(n, u_sunDir)), 0.2);
            float z = p.z - (bias2.x + bias2.y * sqrt(1.0 - facing * facing) / facing);
            vec2 at = vec2((p.x + cascade) * 0.5, p.y);
            // Four taps, each filtered over its four texels, soften the edge over three texels.
            float sum = 0.0;
            sum += texture(u_shadowMap, vec3(at + vec2(-0.5, -0.5) * u_shadowTexel, z));
            sum += texture(u_shadowMap, vec3(at + vec2( 0.5, -0.5) * u_shadowTexel, z));
            sum += texture(u_shadowMap, vec3(at + vec2(-0.5,  0.5) * u_shadowTexel, z));
            sum += texture(u_shadowMap, vec3(at + vec2( 0.5,  0.5) * u_shadowTexel, z));
            return sum * 0.25;
        }
        #endif

        void main()
        {
            vec4 base = texture(u_mainTex, v_uv) * u_color;
        #ifdef VERTEX_COLOR
            base *= v_color;
        #endif
        #ifdef ALPHA_CUT
            if (base.a < 0.02) discard;
        #endif
            vec3 rgb = base.rgb;
        #ifdef LIT
            vec3 n = normalize(v_normal);
            if (!gl_FrontFacing) n = -n;
            float sun = max(dot(n, -u_sunDir), 0.0);
        #ifdef SHADOWS
            sun *= sunVisibility(n);
        #endif
            vec3 light = u_ambient + mix(u_groundLight, u_skyLight, n.y * 0.5 + 0.5) + u_sunColor * sun;
            for (int i = 0; i < u_pointCount; i++)
            {
                vec3 d = u_pointPos[i].xyz - v_world;
                float dist = length(d);
                float fall = clamp(1.0 - dist / u_pointPos[i].w, 0.0, 1.0);
                light += u_pointColor[i].rgb * max(dot(n, d / max(dist, 1e-4)), 0.0) * fall * fall;
            }
            rgb *= light;
            if (u_shininess > 0.0)
            {
                vec3 h = normalize(-u_sunDir + normalize(u_eye - v_world));
                rgb += u_sunColor * pow(max(dot(n, h), 0.0), max(u_shininess * 128.0, 1.0)) * sun * 0.5;
            }
        #endif
        #ifndef FLAT
            float fog = fogAmount(length(v_world - u_eye));
        #ifdef ADDITIVE
            rgb *= 1.0 - fog;
        #else
            rgb = mix(rgb, u_fogColor.rgb, fog);
        #endif
        #endif
            o_color = vec4(rgb, base.a);
        #ifdef LOG_DEPTH
            gl_FragDepth = log2(v_logW) * u_logDepthScale;
        #endif
        }
        """;

    public const string ShadowVertex = """
        layout(location = 0) in vec3 a_position;
        uniform mat4 u_model;
        uniform mat4 u_viewProj;
        void main() { gl_Position = u_viewProj * (u_model * vec4(a_position, 1.0)); }
        """;

    public const string ShadowFragment = """
        void main() { }
        """;

    // One triangle that covers the viewport; its uv runs 0..1 across it.
    public const string FullScreenVertex = """
        out vec2 v_uv;
        void main()
        {
            vec2 p = vec2((gl_VertexID << 1) & 2, gl_VertexID & 2);
            v_uv = p;
            gl_Position = vec4(p * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    public const string SkyFragment = """
        in vec2 v_uv;
        uniform mat3 u_viewToWorld;
        uniform vec2 u_tanHalf;
        uniform vec3 u_top;
        uniform vec3 u_horizon;
        uniform vec3 u_bottom;
        uniform vec3 u_sunDir;
        uniform vec3 u_sunColor;
        uniform float u_orthographic;
        out vec4 o_color;
        void main()
        {
            vec2 ndc = v_uv * 2.0 - 1.0;
            float up;
            vec3 dir = vec3(0.0, 0.0, 1.0);
            if (u_orthographic > 0.5)
            {
                up = ndc.y * 0.5;
            }
            else
            {
                dir = normalize(u_viewToWorld * vec3(ndc * u_tanHalf, 1.0));
                up = dir.y;
            }
            vec3 rgb = up >= 0.0 ? mix(u_horizon, u_top, pow(clamp(up, 0.0, 1.0), 0.6)) : mix(u_horizon, u_bottom, pow(clamp(-up, 0.0, 1.0), 0.4));
            if (u_orthographic < 0.5)
            {
                float s = max(dot(dir, -u_sunDir), 0.0);
                rgb += u_sunColor * (pow(s, 900.0) * 2.0 + pow(s, 12.0) * 0.12);
            }
            o_color = vec4(rgb, 1.0);
        }
        """;

    public const string CopyFragment = """
        in vec2 v_uv;
        uniform sampler2D u_source;
        out vec4 o_color;
        void main() { o_color = vec4(texture(u_source, v_uv).rgb, 1.0); }
        """;

    // Edge-aware anti-aliasing on the finished picture: blurs along edges found from luma contrast.
    public const string FxaaFragment = """
        in vec2 v_uv;
        uniform sampler2D u_source;
        uniform vec2 u_texel;
        out vec4 o_color;
        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        void main()
        {
            vec3 rgbM = texture(u_source, v_uv).rgb;
            vec3 rgbNW = texture(u_source, v_uv + vec2(-1.0, -1.0) * u_texel).rgb;
            vec3 rgbNE = texture(u_source, v_uv + vec2( 1.0, -1.0) * u_texel).rgb;
            vec3 rgbSW = texture(u_source, v_uv + vec2(-1.0,  1.0) * u_texel).rgb;
            vec3 rgbSE = texture(u_source, v_uv + vec2( 1.0,  1.0) * u_texel).rgb;
            float lM = luma(rgbM), lNW = luma(rgbNW), lNE = luma(rgbNE), lSW = luma(rgbSW), lSE = luma(rgbSE);
            float lMin = min(lM, min(min(lNW, lNE), min(lSW, lSE)));
            float lMax = max(lM, max(max(lNW, lNE), max(lSW, lSE)));
            if (lMax - lMin < max(0.0312, lMax * 0.125)) { o_color = vec4(rgbM, 1.0); return; }
            vec2 dir = vec2(-((lNW + lNE) - (lSW + lSE)), (lNW + lSW) - (lNE + lSE));
            float reduce = max((lNW + lNE + lSW + lSE) * 0.03125, 1.0 / 128.0);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-8.0), vec2(8.0)) * u_texel;
            vec3 a = 0.5 * (texture(u_source, v_uv + dir * (1.0 / 3.0 - 0.5)).rgb + texture(u_source, v_uv + dir * (2.0 / 3.0 - 0.5)).rgb);
            vec3 b = a * 0.5 + 0.25 * (texture(u_source, v_uv - dir * 0.5).rgb + texture(u_source, v_uv + dir * 0.5).rgb);
            float lB = luma(b);
            o_color = vec4((lB < lMin || lB > lMax) ? a : b, 1.0);
        }
        """;

    public const string Vertex2D = """
        layout(location = 0) in vec2 a_position;
        layout(location = 1) in vec2 a_uv;
        layout(location = 2) in vec4 a_color;
        uniform vec2 u_screen;
        out vec2 v_uv;
        out vec4 v_color;
        void main()
        {
            v_uv = a_uv;
            v_color = a_color;
            gl_Position = vec4(a_position.x / u_screen.x * 2.0 - 1.0, 1.0 - a_position.y / u_screen.y * 2.0, 0.0, 1.0);
        }
        """;

    public const string Fragment2D = """
        in vec2 v_uv;
        in vec4 v_color;
        uniform sampler2D u_tex;
        out vec4 o_color;
        void main() { o_color = texture(u_tex, v_uv) * v_color; }
        """;
}
