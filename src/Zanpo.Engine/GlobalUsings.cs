// The namespaces that head most files of this project.
global using System.Numerics;
