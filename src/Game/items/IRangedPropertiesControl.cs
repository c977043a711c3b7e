namespace Game.Items;

/// <summary>The shooting settings the properties panel edits: setters take whole percentages (100 = unchanged), getters give multipliers.</summary>
public interface IRangedPropertiesControl
{
    void SetShootDuration(float time);

    void SetBulletSpeed(float speed);

    void SetBulletSize(float size);

    float GetBulletFireRate();

    float GetBulletSpeed();

    float GetBulletSize();
}
