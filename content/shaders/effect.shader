// Unlit surfaces: vertex colour times texture times colour.
@property _Color 1 1 1 1
@property _TintColor 0.5 0.5 0.5 0.5

@shader "Unlit"
@pass

@shader "Unlit/Transparent" queue=3000
@pass blend=alpha cull=off

@shader "Unlit/Overlay" queue=4000
@pass blend=alpha cull=off depth=off

// The tint is doubled, so that mid grey leaves a particle as it is and white overdrives it.
@shader "Particles/Alpha Blended" queue=3000
@pass blend=alpha cull=off TINTED

@shader "Particles/Additive" queue=3000
@pass blend=add cull=off TINTED

// Soft round spots that need no texture.
@shader "Particles/Glow" queue=3000
@pass blend=add cull=off TINTED SPOT

@shader "Particles/Puff" queue=3000
@pass blend=alpha cull=off TINTED SPOT

@varying vec4 vColor
@varying vec2 vUv

@vertex
uniform vec4 _Color;
uniform vec4 _TintColor;

void main() {
    gl_Position = toClip(worldPosition());
    vUv = mainUv();
    vColor = aColor * _Color;
#ifdef TINTED
    vColor *= 2.0 * _TintColor;
#endif
}

@fragment
void main() {
    fragColor = vColor * mainTexture(vUv);
#ifdef SPOT
    vec2 fromCentre = vUv * 2.0 - 1.0;
    float falloff = max(0.0, 1.0 - dot(fromCentre, fromCentre));
    fragColor.a *= falloff * falloff;
#endif
}
