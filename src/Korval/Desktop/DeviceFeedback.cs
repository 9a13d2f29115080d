using System.Numerics;
using Korval.Rendering;
using Raylib_cs;
using Color = Korval.Engine.Rendering.Color;

namespace Korval.Desktop;

/// <summary>
/// What the desktop shows for the device's phone-like services: a vibration shakes the view and
/// rumbles the gamepad; a share, or saving in trouble, leaves a notice near the bottom of the
/// window, above where a banner ad sits.
/// </summary>
internal sealed class DeviceFeedback(DesktopDevice device)
{
    private string? _notice;
    private float _noticeLeft;
    private bool _rumbling;

    public void Apply(RenderFrame frame, float realDelta)
    {
        Shake(frame, realDelta);
        ShowNotice(frame, realDelta);
    }

    private void Shake(RenderFrame frame, float realDelta)
    {
        if (device.ShakeLeft <= 0f) return;
        if (!_rumbling && Raylib.IsGamepadAvailable(0)) Raylib.SetGamepadVibration(0, 0.6f, 0.6f, device.ShakeLeft);
        _rumbling = true;
        device.ShakeLeft = MathF.Max(0f, device.ShakeLeft - realDelta);
        if (device.ShakeLeft == 0f) _rumbling = false;
        var t = (float)Raylib.GetTime() * 90f;
        var offset = new Vector3(MathF.Sin(t), MathF.Cos(t * 1.3f), 0f) * 0.04f * (device.ShakeLeft / 0.25f);
        var view = frame.Camera;
        frame.Camera = view with { Position = view.Position + Vector3.Transform(offset, view.Rotation) };
    }

    private void ShowNotice(RenderFrame frame, float realDelta)
    {
        if (device.Notice is { } fresh)
        {
            _notice = fresh;
            _noticeLeft = device.NoticeSeconds;
            device.Notice = null;
        }
        if (_notice is null) return;
        _noticeLeft -= realDelta;
        if (_noticeLeft <= 0f) { _notice = null; return; }
        float w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        var width = MathF.Max(440f, _notice.Length * 12f + 40f);
        frame.Overlay.FillRect(new ScreenRect(w / 2 - width / 2, h - 130, width, 44), new Color(0f, 0f, 0f, 0.7f));
        frame.Overlay.Text(_notice, new Vector2(w / 2, h - 120), 22, Color.White, TextAlign.Center);
    }
}
