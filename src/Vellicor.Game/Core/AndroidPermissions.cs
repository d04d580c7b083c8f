using System.Collections;

namespace Vellicor.Core;

public enum PermissionResult
{
    PermissionGranted = 0,
    PermissionDenied = 1,
    PermissionDeniedAndDontAskAgain = 2,
}

/// <summary>Runtime permissions on the desktop: every permission is held, so requests are granted at once.</summary>
public static class AndroidPermissions
{
    public static bool IsPermissionGranted(string permission) => true;

    /// <summary>Reports the answer through the callback; a held permission answers inside this call.</summary>
    public static void RequestPermission(string permission, Action<PermissionResult>? onResult)
    {
        if (IsPermissionGranted(permission)) onResult?.Invoke(PermissionResult.PermissionGranted);
    }

    /// <summary>Asks for a permission and waits for the answer; with <paramref name="restart"/> a grant relaunches.</summary>
    public static IEnumerator CheckPermission(string permissionName, bool restart)
    {
        if (IsPermissionGranted(permissionName)) yield break;
        var received = false;
        var result = PermissionResult.PermissionDenied;
        RequestPermission(permissionName, r =>
        {
            received = true;
            result = r;
        });
        while (!received) yield return null;
        if (!restart || result != PermissionResult.PermissionGranted) yield break;
        AndroidBridge.RestartApp();
        while (true) yield return new WaitForSeconds(1f);
    }
}

/// <summary>Puts a text on the clipboard through the platform's clipboard service.</summary>
public static class ClipboardUtil
{
    public static void CopyText(string value) =>
        AndroidBridge.WithSystemService(AndroidBridge.CLIPBOARD_SERVICE, service => ((IClipboard)service).text = value);
}
