using System.Numerics;
using Platform.Engine;
using Platform.Rendering;

namespace Vondral.Mobile;

/// <summary>
/// The description of a kind of tile: a template to copy for each tile, its size in cells, and hooks
/// for kinds that build their objects differently. Tile objects are named after it.
/// </summary>
public class BaseTile
{
    /// <summary>The tile objects' name before their cell suffix.</summary>
    public string name;

    /// <summary>The object copied for each tile; none makes empty objects.</summary>
    public GameObject? constructorPattern;

    public Vector2Int size = Vector2Int.one;

    public BaseTile(string name = nameof(BaseTile)) => this.name = name;

    /// <summary>The picture that shows this tile in tools; none by default.</summary>
    public virtual Sprite? GetTexture() => null;

    public virtual bool IsGameObjectConstructedByThis(GameObject gameObject) => false;

    /// <summary>Finishes an object made by <see cref="GameObjectConstructor"/>; does nothing by default.</summary>
    public virtual void ApplyGameObjectConstructor(GameObject gameObject) { }

    /// <summary>A copy of the template (or a new empty object) under <paramref name="parent"/>, at <paramref name="localPosition"/>, unrotated.</summary>
    public GameObject GameObjectConstructor(Transform? parent, Vector3 localPosition)
    {
        GameObject made;
        // Every live object can serve as a template here; a destroyed one cannot.
        if (constructorPattern is { destroyed: false }) made = GameObject.Instantiate(constructorPattern, parent);
        else made = new GameObject("GameObject", parent);
        made.transform.localPosition = localPosition;
        made.transform.localRotation = Quaternion.Identity;
        ApplyGameObjectConstructor(made);
        return made;
    }
}
