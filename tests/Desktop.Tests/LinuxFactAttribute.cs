namespace Desktop.Tests;

/// <summary>A fact that needs Linux's kernel folders; elsewhere it is skipped, saying why.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || !Directory.Exists("/sys/kernel"))
            Skip = "needs Linux's /sys, whose folders refuse new entries even to the administrator";
    }
}
