using System.Globalization;
using Kestrovar.Platform;

namespace Kestrovar.Game.Screens;

/// <summary>
/// The multiplier needle of an end panel: it turns clockwise a fixed step every frame until the multiplier is
/// taken, and its 2D trigger reads the multiplier of each piece of the ring it enters ("X3" gives 3).
/// </summary>
public sealed class KimSpinControl : MonoBehaviour
{
    public const float DegreesPerFrame = -10f;
    public const string PieceName = "Piece Holder";

    private static readonly Vector3 Step = new(0f, 0f, DegreesPerFrame);

    public int valueNhanCoin = 2;
    public RectTransform rectTransform = null!;
    public bool isStop;

    protected override void Start() => rectTransform = (RectTransform)transform;

    protected override void Update()
    {
        // Per frame, not per second; but not while game time stands still behind a video, so the needle rests on
        // the piece whose value it will pay.
        if (isStop || Time.deltaTime <= 0f)
            return;
        rectTransform.Rotate(Step);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // Once taken, the multiplier stays what was paid, and so does the preview.
        if (isStop || !other.gameObject.name.Contains(PieceName, StringComparison.Ordinal))
            return;
        var piece = other.transform;
        if (piece.childCount == 0 || piece.GetChild(0).GetComponent<Text>() is not { } label)
            return;
        if (int.TryParse(label.text.Replace("X", "", StringComparison.Ordinal), NumberStyles.AllowLeadingSign,
                CultureInfo.InvariantCulture, out var value))
            valueNhanCoin = value;
    }
}
