namespace Vellicor.Content;

/// <summary>The GLSL 330 shaders of the race camera's image effects and of its lens flare, made once per run.</summary>
public static class CameraEffectShaders
{
    public const string MOTION_BLUR = "Vellicor/Game/MotionBlur";
    public const string BLUR = "Vellicor/Game/Blur";
    public const string BLOOM = "Vellicor/Game/Bloom";
    public const string FLARE = "Vellicor/Game/Flare";

    public const int DOWNSAMPLE_PASS = 0;
    public const int GAUSSIAN_PASS = 1;
    public const int BLOOM_COMBINE_PASS = 2;

    const string BLIT_VERTEX = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform vec4 _MainTex_ST;
        out vec2 uv;
        void main()
        {
            uv = vertexTexCoord * _MainTex_ST.xy + _MainTex_ST.zw;
            gl_Position = vec4(vertexPosition, 1.0);
        }
        """;

    // The camera's turn comes from the reprojection of a point at the far plane; its forward speed is a zoom about
    // the centre, nothing at the middle of the picture, where the motorbike is.
    const string MOTION = """
        in vec2 uv;
        uniform sampler2D _MainTex;
        uniform mat4 _CurrentToPreviousViewProjectionMatrix;
        uniform float _Distance;
        uniform float _Fade;
        out vec4 finalColor;
        vec2 Motion(vec2 p)
        {
            vec4 before = _CurrentToPreviousViewProjectionMatrix * vec4(p * 2.0 - 1.0, 1.0, 1.0);
            vec2 turn = before.w > 0.0001 ? p - (before.xy / before.w * 0.5 + 0.5) : vec2(0.0);
            float turned = length(turn);
            if (turned > 0.04) turn *= 0.04 / turned;
            return turn * clamp(_Fade, 0.0, 1.0) + (p - 0.5) * (1.0 - _Distance);
        }
        """;

    const string MOTION_BLUR_PASS = MOTION + """
        void main()
        {
            vec2 v = Motion(uv);
            vec4 sum = vec4(0.0);
            for (int i = 0; i < 8; i++) sum += texture(_MainTex, uv + v * (float(i) / 7.0 - 0.5));
            finalColor = sum / 8.0;
        }
        """;

    const string MOTION_COMBINE_PASS = MOTION + """
        uniform sampler2D _BlurTex;
        uniform sampler2D _MaskTex;
        void main()
        {
            vec4 c = texture(_MainTex, uv);
            vec2 v = Motion(uv);
            float w = smoothstep(0.006, 0.022, length(v)) * texture(_MaskTex, uv).r;
            // Three taps along the motion hide the reduced image's steps.
            vec4 b = (texture(_BlurTex, uv - v * 0.25) + texture(_BlurTex, uv) + texture(_BlurTex, uv + v * 0.25)) / 3.0;
            finalColor = mix(c, b, w);
        }
        """;

    // Four bilinear taps a texel off each diagonal: a 4 x 4 box of the source per reduced pixel.
    const string DOWNSAMPLE = """
        in vec2 uv;
        uniform sampler2D _MainTex;
        uniform vec4 _TexelStep;
        uniform vec4 _BloomParams;
        out vec4 finalColor;
        void main()
        {
            vec2 t = _TexelStep.xy;
            vec4 c = (texture(_MainTex, uv + vec2(-t.x, -t.y)) + texture(_MainTex, uv + vec2(t.x, -t.y))
                + texture(_MainTex, uv + vec2(-t.x, t.y)) + texture(_MainTex, uv + vec2(t.x, t.y))) * 0.25;
        #ifdef BRIGHT_ONLY
            // By luminance, keeping the colour: a cut per channel would turn the sand orange and the sky cyan.
            float bright = dot(c.rgb, vec3(0.2126, 0.7152, 0.0722));
            c.rgb *= max(bright - _BloomParams.x, 0.0) / max((1.0 - _BloomParams.x) * bright, 0.0001);
        #endif
            finalColor = vec4(c.rgb, 1.0);
        }
        """;

    const string GAUSSIAN = """
        in vec2 uv;
        uniform sampler2D _MainTex;
        uniform vec4 _TexelStep;
        out vec4 finalColor;
        void main()
        {
            vec2 d = _TexelStep.xy;
            vec4 c = texture(_MainTex, uv) * 0.227027;
            c += (texture(_MainTex, uv + d) + texture(_MainTex, uv - d)) * 0.1945946;
            c += (texture(_MainTex, uv + d * 2.0) + texture(_MainTex, uv - d * 2.0)) * 0.1216216;
            c += (texture(_MainTex, uv + d * 3.0) + texture(_MainTex, uv - d * 3.0)) * 0.054054;
            c += (texture(_MainTex, uv + d * 4.0) + texture(_MainTex, uv - d * 4.0)) * 0.016216;
            finalColor = vec4(c.rgb, 1.0);
        }
        """;

    const string BLOOM_COMBINE = """
        in vec2 uv;
        uniform sampler2D _MainTex;
        uniform sampler2D _BloomTex;
        uniform vec4 _BloomParams;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(_MainTex, uv);
            finalColor = vec4(c.rgb + texture(_BloomTex, uv).rgb * _BloomParams.y, 1.0);
        }
        """;

    const string FLARE_VERTEX = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        out vec2 uv;
        void main()
        {
            uv = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // A soft glow, or a thin ring with _Ring 1; additive, so alpha is the strength.
    const string FLARE_FRAGMENT = """
        in vec2 uv;
        uniform vec4 _Color;
        uniform float _Ring;
        out vec4 finalColor;
        void main()
        {
            float r = length(uv * 2.0 - 1.0);
            float glow = pow(clamp(1.0 - r, 0.0, 1.0), 2.2);
            float ring = clamp(1.0 - abs(r - 0.82) * 9.0, 0.0, 1.0) * 0.8 + glow * 0.2;
            finalColor = vec4(_Color.rgb, _Color.a * mix(glow, ring, _Ring));
        }
        """;

    static Shader? motionBlur, blur, bloom, flare;

    static ShaderPass ImagePass(string fragment) =>
        new() { vertexSource = BLIT_VERTEX, fragmentSource = fragment, zWrite = false, zTest = false, cull = CullMode.Off };

    /// <summary>Pass 0 draws the blur along the motion into the reduced image, pass 1 lays it over the edges.</summary>
    public static Shader MotionBlur() => motionBlur ??=
        Shader.Create(MOTION_BLUR, Shader.QUEUE_OVERLAY, ImagePass(MOTION_BLUR_PASS), ImagePass(MOTION_COMBINE_PASS));

    /// <summary>Pass 0 reduces the image, pass 1 blurs it along _TexelStep.</summary>
    public static Shader Blur() => blur ??=
        Shader.Create(BLUR, Shader.QUEUE_OVERLAY, ImagePass(DOWNSAMPLE), ImagePass(GAUSSIAN));

    /// <summary>Pass 0 keeps what is brighter than the threshold, reduced; pass 1 blurs; pass 2 adds it back.</summary>
    public static Shader Bloom() => bloom ??=
        Shader.Create(BLOOM, Shader.QUEUE_OVERLAY, ImagePass("#define BRIGHT_ONLY\n" + DOWNSAMPLE), ImagePass(GAUSSIAN),
            ImagePass(BLOOM_COMBINE));

    public static Shader Flare() => flare ??= Shader.Create(FLARE, Shader.QUEUE_OVERLAY, new ShaderPass
    {
        vertexSource = FLARE_VERTEX, fragmentSource = FLARE_FRAGMENT, blend = BlendMode.Additive, zWrite = false, zTest = false,
        cull = CullMode.Off,
    });
}
