using System.Numerics;
using Platform.Engine;
using Platform.Rendering;
using Raylib_cs;
using Material = Platform.Rendering.Material;

namespace Platform.Desktop;

/// <summary>
/// GLSL 330 fragment shaders by material shader name, from the text resource "Shaders/&lt;name&gt;"
/// (a <c>.frag</c> file under Resources/). Every float, colour and vector property of a material is
/// passed as the uniform of the same name, along with <c>_Time</c> and <c>_ScreenSize</c>. A shader
/// that is missing or does not compile is reported once and the material draws plainly.
/// </summary>
sealed class ShaderLibrary : IDisposable
{
    sealed class Program
    {
        public Shader shader;
        public bool valid;
        public readonly Dictionary<string, int> locations = new(StringComparer.Ordinal);
        public int timeLocation = -1, screenLocation = -1;
        public Material? lastMaterial;
        public int lastVersion = -1;
    }

    readonly Dictionary<string, Program> programs = new(StringComparer.Ordinal);

    /// <summary>The shader of that name compiled, or false when there is none that works.</summary>
    public bool TryGet(string name, out Shader shader)
    {
        var p = Find(name);
        shader = p.shader;
        return p.valid;
    }

    /// <summary>Sets the shader <paramref name="shaderName"/>'s uniforms from the material (only when they changed since this shader last saw them) and the frame's time and size.</summary>
    public unsafe void Apply(string shaderName, Material material, float time, Vector2 screenSize)
    {
        var p = Find(shaderName);
        if (!p.valid) return;
        if (p.timeLocation >= 0) Raylib.SetShaderValue(p.shader, p.timeLocation, &time, ShaderUniformDataType.Float);
        if (p.screenLocation >= 0) Raylib.SetShaderValue(p.shader, p.screenLocation, &screenSize, ShaderUniformDataType.Vec2);
        if (ReferenceEquals(p.lastMaterial, material) && p.lastVersion == material.version) return;
        p.lastMaterial = material;
        p.lastVersion = material.version;
        foreach (var (name, value) in material.floatTable)
        {
            var loc = Location(p, name);
            var v = value;
            if (loc >= 0) Raylib.SetShaderValue(p.shader, loc, &v, ShaderUniformDataType.Float);
        }
        foreach (var (name, c) in material.colorTable)
        {
            var loc = Location(p, name);
            var v = new Vector4(c.r, c.g, c.b, c.a);
            if (loc >= 0) Raylib.SetShaderValue(p.shader, loc, &v, ShaderUniformDataType.Vec4);
        }
        foreach (var (name, value) in material.vectorTable)
        {
            var loc = Location(p, name);
            var v = value;
            if (loc >= 0) Raylib.SetShaderValue(p.shader, loc, &v, ShaderUniformDataType.Vec4);
        }
    }

    unsafe Program Find(string name)
    {
        if (programs.TryGetValue(name, out var p)) return p;
        p = new Program();
        programs[name] = p;
        if (!Resources.TryLoadText("Shaders/" + name, out var source))
        {
            Log.Warning($"Shader \"{name}\" not found under Resources/Shaders; its materials draw without it.");
            return p;
        }
        var code = System.Text.Encoding.UTF8.GetBytes(source + "\0");
        fixed (byte* fs = code) p.shader = Raylib.LoadShaderFromMemory(null, (sbyte*)fs);
        // raylib falls back to its default shader when the code does not compile.
        p.valid = p.shader.Id != 0 && p.shader.Id != Rlgl.GetShaderIdDefault();
        if (!p.valid)
        {
            Log.Error($"Shader \"{name}\" did not compile (GLSL 330 fragment shader expected); its materials draw without it.");
            return p;
        }
        p.timeLocation = Raylib.GetShaderLocation(p.shader, "_Time");
        p.screenLocation = Raylib.GetShaderLocation(p.shader, "_ScreenSize");
        return p;
    }

    static int Location(Program p, string name)
    {
        if (!p.locations.TryGetValue(name, out var loc))
        {
            loc = Raylib.GetShaderLocation(p.shader, name);
            p.locations[name] = loc;
        }
        return loc;
    }

    public void Dispose()
    {
        foreach (var p in programs.Values)
            if (p.valid) Raylib.UnloadShader(p.shader);
        programs.Clear();
    }
}
