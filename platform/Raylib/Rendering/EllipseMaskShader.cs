/*
 * Compiles the mask shader on the first TryBegin and switches Raylib's drawing to it until End.
 * Each TryBegin sets the ellipse afresh, scaled from window units to framebuffer pixels, so one
 * shader serves every mask. A failed compile is remembered and TryBegin then returns false,
 * leaving drawing unmasked.
 */
using System.Numerics;
using Raylib_cs;
using Spades.Platform.Logging;
using Rl = Raylib_cs.Raylib;

namespace Spades.Platform.Raylib.Rendering;

/// <summary>
/// A fragment shader that keeps only the pixels inside an ellipse given in screen pixels, with
/// a one-pixel soft edge. Loaded on first use (it needs the window's GL context).
/// </summary>
internal sealed class EllipseMaskShader : IDisposable
{
    private const string VertexCode = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        uniform mat4 mvp;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// gl_FragCoord counts y from the bottom, so it is flipped to match the top-down centre. With
    /// both radii 50, softness is 0.02: a pixel 49.5 from the centre gets coverage 1, one at 50
    /// gets 0.5 and one at 50.5 gets 0. The max calls prevent division by zero for an empty
    /// ellipse.
    /// </summary>
    private const string FragmentCode = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec2 maskCenter;
        uniform vec2 maskRadii;
        uniform float renderHeight;
        void main()
        {
            vec2 p = vec2(gl_FragCoord.x, renderHeight - gl_FragCoord.y);
            vec2 d = (p - maskCenter) / max(maskRadii, vec2(0.001));
            float distance = length(d);
            float softness = 1.0 / max(min(maskRadii.x, maskRadii.y), 1.0);
            float coverage = clamp((1.0 - distance) / softness + 0.5, 0.0, 1.0);
            vec4 color = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            finalColor = vec4(color.rgb, color.a * coverage);
        }
        """;

    private Shader _shader;
    private bool _loaded, _failed;
    private int _centerLocation, _radiiLocation, _heightLocation;

    /// <summary>
    /// Call End only after this returns true; on false no shader mode was begun.
    /// </summary>
    public bool TryBegin(Vector2 center, Vector2 radii)
    {
        if (!EnsureLoaded()) return false;
        // The framebuffer may be larger than the window on high-density screens.
        var scale = Rl.GetScreenWidth() > 0 ? Rl.GetRenderWidth() / (float)Rl.GetScreenWidth() : 1f;
        // A 540-wide window with a 1080-wide framebuffer gives scale 2, so a centre of (100, 50)
        // becomes (200, 100). The render height is already in framebuffer pixels and needs no
        // scaling.
        Rl.SetShaderValue(_shader, _centerLocation, center * scale, ShaderUniformDataType.Vec2);
        Rl.SetShaderValue(_shader, _radiiLocation, radii * scale, ShaderUniformDataType.Vec2);
        Rl.SetShaderValue(_shader, _heightLocation, (float)Rl.GetRenderHeight(), ShaderUniformDataType.Float);
        Rl.BeginShaderMode(_shader);
        return true;
    }

    public static void End() => Rl.EndShaderMode();

    private bool EnsureLoaded()
    {
        if (_loaded) return true;
        if (_failed) return false;
        _shader = Rl.LoadShaderFromMemory(VertexCode, FragmentCode);
        if (!Rl.IsShaderValid(_shader))
        {
            _failed = true;
            Log.Warning(LogChannels.UI, "Round mask shader did not compile; round masks draw unclipped");
            return false;
        }
        _centerLocation = Rl.GetShaderLocation(_shader, "maskCenter");
        _radiiLocation = Rl.GetShaderLocation(_shader, "maskRadii");
        _heightLocation = Rl.GetShaderLocation(_shader, "renderHeight");
        _loaded = true;
        return true;
    }

    public void Dispose()
    {
        // Without a successful load there is nothing to unload, and clearing the flag makes a
        // second call harmless.
        if (!_loaded) return;
        _loaded = false;
        Rl.UnloadShader(_shader);
    }
}
