namespace Vellicor.Engine.RaylibBackend;

/// <summary>The engine's GLSL 330 shaders: light and fog per vertex (flat-shaded meshes make that exact).</summary>
internal static class BuiltinShaders
{
    internal const int MAX_INSTANCES = 32;

    const string VERTEX = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 matView;
        uniform mat4 matProjection;
        #ifdef INSTANCED
        uniform mat4 instanceModels[32];
        #endif
        uniform vec4 _MainTex_ST;
        uniform vec4 _Color;
        uniform vec3 _LightDir;
        uniform vec4 _LightColor;
        uniform vec4 _Ambient;
        uniform vec4 _FogParams;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out float fragFog;
        void main()
        {
        #ifdef INSTANCED
            mat4 model = instanceModels[gl_InstanceID];
            // As the single draw's normal matrix: right under a scale that differs per axis.
            vec3 n = transpose(inverse(mat3(model))) * vertexNormal;
        #else
            mat4 model = matModel;
            vec3 n = mat3(matNormal) * vertexNormal;
        #endif
            vec4 eye = matView * (model * vec4(vertexPosition, 1.0));
            gl_Position = matProjection * eye;
            fragTexCoord = vertexTexCoord * _MainTex_ST.xy + _MainTex_ST.zw;
        #if defined(LIT)
            float lambert = max(dot(normalize(n), -_LightDir), 0.0);
            vec3 light = _Ambient.rgb + _LightColor.rgb * lambert;
            fragColor = vec4(vertexColor.rgb * _Color.rgb * light, vertexColor.a * _Color.a);
        #elif defined(IGNORE_VERTEX_COLOR)
            fragColor = _Color;
        #else
            fragColor = vertexColor * _Color;
        #endif
            float d = length(eye.xyz);
            float f = 1.0;
            if (_FogParams.x > 2.5) { float e = _FogParams.y * d; f = exp(-e * e); }
            else if (_FogParams.x > 1.5) f = exp(-_FogParams.y * d);
            else if (_FogParams.x > 0.5) f = (_FogParams.w - d) / max(_FogParams.w - _FogParams.z, 0.0001);
            fragFog = clamp(f, 0.0, 1.0);
        }
        """;

    const string FRAGMENT = """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in float fragFog;
        uniform sampler2D _MainTex;
        uniform vec4 _FogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(_MainTex, fragTexCoord) * fragColor;
        #ifdef FOG_TO_BLACK
            c.rgb *= fragFog;
        #else
            c.rgb = mix(_FogColor.rgb, c.rgb, fragFog);
        #endif
            finalColor = c;
        }
        """;

    const string BLIT_VERTEX = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform vec4 _MainTex_ST;
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord * _MainTex_ST.xy + _MainTex_ST.zw;
            gl_Position = vec4(vertexPosition, 1.0);
        }
        """;

    const string BLIT_FRAGMENT = """
        in vec2 fragTexCoord;
        uniform sampler2D _MainTex;
        out vec4 finalColor;
        void main() { finalColor = texture(_MainTex, fragTexCoord); }
        """;

    /// <summary>Vertex and fragment sources of an engine shader, or null for a name the engine does not have.</summary>
    internal static (string vertex, string fragment)? Sources(string name, bool instanced)
    {
        var defines = name switch
        {
            Shader.LIT => "#define LIT\n",
            Shader.UNLIT => "#define IGNORE_VERTEX_COLOR\n",
            Shader.VERTEX_COLOR or Shader.TRANSPARENT => "",
            Shader.ADDITIVE => "#define FOG_TO_BLACK\n",
            Shader.BLIT => null,
            _ => null,
        };
        if (name == Shader.BLIT) return (Header("") + BLIT_VERTEX, Header("") + BLIT_FRAGMENT);
        if (defines is null) return null;
        if (instanced) defines += "#define INSTANCED\n";
        return (Header(defines) + VERTEX, Header(defines) + FRAGMENT);
    }

    internal static string Header(string defines) => "#version 330\n" + defines;
}
