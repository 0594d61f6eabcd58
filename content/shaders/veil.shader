// A curtain of light that streams upwards from its lower edge.
@property _TintColor 0.5 0.5 0.5 0.5

@shader "Scenery/Veil" queue=3000
@pass blend=add cull=off

@varying vec2 vUv

@vertex
void main() {
    gl_Position = toClip(worldPosition());
    vUv = aUv;
}

@fragment
uniform vec4 _TintColor;

void main() {
    float strand = hash(vec2(floor(vUv.x * 28.0), 3.0));
    float pulse = abs(fract(vUv.y * 0.6 - uTime.x * (0.25 + 0.3 * strand) + strand) - 0.5) * 2.0;
    float low = 1.0 - vUv.y;
    fragColor = vec4(_TintColor.rgb, 2.0 * _TintColor.a * (low * low * (0.3 + 0.55 * pulse) + 0.5 * step(0.975, low)));
}
