using Engine;
using Game.Ragdoll;

namespace Game.Tools;

/// <summary>
/// What the properties panel can do to a selected object. Percentages are whole numbers, 100 meaning unchanged.
/// <see cref="SelectableObject"/> realises each operation by a virtual of the same name, which the panel and the
/// editors call directly; an operation a kind does not support throws <see cref="NotImplementedException"/>.
/// </summary>
public interface IPropertiesControl
{
    Transform? GetTransform();

    GameObject GetGameObject();

    void OnSelected();

    void OnUnSelected();

    void SetSize(int newSize);

    float GetSize();

    void Flip();

    void SetColor(Color color);

    Color GetColor();

    void SetGravity(float gravity);

    float GetGravity();

    body_material GetBodyMaterial();

    void SetBodyMaterial(body_material material);

    void ResetMaterial();

    void SetHealth(float percent);

    void ResetHealth();

    void SetRatation(float degrees);

    void SetShootDuration(float percent);

    float GetBulletFireRate();

    void SetBulletSpeed(float percent);

    float GetBulletSpeed();

    void SetBulletSize(float percent);

    float GetBulletSize();

    void SetSpinSpeed(float percent);

    SelectableObject GetSelectedType();
}
