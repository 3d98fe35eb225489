/*
 * Gives materials and property blocks the same typed accessors over their PropertyBlock. Floats
 * and colours travel as a Vector4, textures in a slot of their own, and the setters that take a
 * name hash it with ShaderProperty.Id first.
 */
namespace Airlift.Engine;

/// <summary>Typed access to materials and property blocks. What was never set reads as zero.</summary>
public static class ShaderPropertyExtensions
{
    extension(IShaderProperties holder)
    {
        public void SetVector(int id, Vector4 value) => holder.Properties.Write(id, value);
        // The number sits in X, where GetFloat reads it: 0.5 is stored as (0.5, 0, 0, 0).
        public void SetFloat(int id, float value) => holder.SetVector(id, new Vector4(value, 0, 0, 0));
        public void SetColor(int id, Color value) => holder.SetVector(id, value.ToVector());
        public void SetTexture(int id, Texture? value) => holder.Properties.Write(id, default, value);

        public Vector4 GetVector(int id) => holder.Properties.ValueOf(id) ?? default;
        public float GetFloat(int id) => holder.GetVector(id).X;
        public Color GetColor(int id) => Color.FromVector(holder.GetVector(id));
        // Null both for an id never set and for one last written as a vector.
        public Texture? GetTexture(int id) => holder.Properties.TextureOf(id);

        public void SetVector(string name, Vector4 value) => holder.SetVector(ShaderProperty.Id(name), value);
        public void SetFloat(string name, float value) => holder.SetFloat(ShaderProperty.Id(name), value);
        public void SetColor(string name, Color value) => holder.SetColor(ShaderProperty.Id(name), value);
        public void SetTexture(string name, Texture? value) => holder.SetTexture(ShaderProperty.Id(name), value);
    }
}
