namespace Vessom;

/// <summary>Table of save keys; the framework defines none of its own.</summary>
public class KEY_SAVE
{
}
