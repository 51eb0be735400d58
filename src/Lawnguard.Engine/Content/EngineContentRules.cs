/*
 * Gives number fields of engine components a closed range in the rule set passed in.
 * ContentRuleSet.For finds the class by reflection and calls Declare on a new instance.
 */
namespace Lawnguard.Engine;

/// <summary>The valid ranges of the engine components' tuning fields (the game declares its own).</summary>
public sealed class EngineContentRules : IContentRules
{
    /// <summary>
    /// Range throws unless the type argument itself declares the field, so an inherited field goes
    /// under its base class.
    /// </summary>
    public void Declare(ContentRuleSet rules) => rules
        .Range<Camera>(0.01, 1000, nameof(Camera.orthographicSize))
        .Range<Animator>(0, 100, nameof(Animator.speed))
        .Range<AudioSource>(0, 1, nameof(AudioSource.volume))
        .Range<AudioSource>(0.01, 10, nameof(AudioSource.pitch))
        .Range<Rigidbody2D>(-100, 100, nameof(Rigidbody2D.gravityScale))
        .Range<CircleCollider2D>(0, 1000, nameof(CircleCollider2D.radius))
        .Range<Canvas>(0, 1, nameof(Canvas.matchWidthOrHeight))
        .Range<UiImage>(0, 1, nameof(UiImage.fillAmount))
        .Range<UiText>(1, 1000, nameof(UiText.fontSize));
}
