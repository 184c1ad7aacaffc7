namespace Velorin.Engine.Assets;

/// <summary>Fills the root of a template that a package names, using what the package carries.</summary>
public delegate void TemplateBuilder(Node root, TemplateContent content);
