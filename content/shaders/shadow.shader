// Draws casters into the shadow map.
@shader "Engine/ShadowCaster"
@pass color=off welded

@vertex
void main() { gl_Position = toClip(worldPosition()); }

@fragment
void main() { fragColor = vec4(1.0); }
