using DuoArcade.Engine.Core;
using DuoArcade.Engine.UI;
using SkiaSharp;

namespace DuoArcade.Engine.Video;

/// <summary>
/// Shows the frames of a <see cref="VideoPlayer"/> in a <see cref="UIRawImage"/>, the way a render texture links
/// the two. While enabled it is the player's <see cref="VideoPlayer.Target"/>: each frame goes into the raw image's
/// texture as it is shown, and the texture is cleared when the player stops, so the raw image never holds a frame
/// the player has let go. <see cref="Player"/> and <see cref="RawImage"/> default to those on the same object.
/// </summary>
public sealed class VideoToRawImage : Component, IVideoTarget
{
    private VideoPlayer? _player;
    private bool _linking;
    private bool _attached;

    /// <summary>The player whose frames are shown.</summary>
    public VideoPlayer? Player
    {
        get => _player;
        set
        {
            if (ReferenceEquals(_player, value)) return;
            Detach();
            _player = value;
            if (_linking) Attach();
        }
    }

    /// <summary>The raw image that shows them.</summary>
    public UIRawImage? RawImage { get; set; }

    SKImage? IVideoTarget.Image
    {
        set
        {
            if (RawImage != null) RawImage.Texture = value;
        }
    }

    protected internal override void OnEnable()
    {
        _linking = true;
        _player ??= GetComponent<VideoPlayer>();
        RawImage ??= GetComponent<UIRawImage>();
        if (_player == null || RawImage == null)
        {
            Runtime.Log.Warn($"Video on '{Name}' is not shown: {(_player == null ? "no video player" : "no raw image")} is set");
            return;
        }
        Attach();
    }

    protected internal override void OnDisable()
    {
        _linking = false;
        Detach();
    }

    private void Attach()
    {
        if (_player == null) return;
        _player.Target = this;
        _attached = true;
        if (RawImage != null) RawImage.Texture = _player.CurrentFrame;
    }

    private void Detach()
    {
        if (!_attached) return;
        _attached = false;
        if (_player != null && ReferenceEquals(_player.Target, this)) _player.Target = null;
        if (RawImage != null) RawImage.Texture = null;
    }
}
